/// <summary>
/// Turns a finished hunt's hits into experience and ranks, and shows the rank in the menu.
/// The one in a hunt needs none of the displays.
/// </summary>
public sealed class PlayerRankSystem : Component
{
    private const float k_ExperiencePerHunt = 0.4f;

    // Experience carried to the next hunt. It passes 1 only by what one hunt gave beyond a rank, and no hunt has a
    // thousand hits; a stored one beyond it would give a rank at every hunt for good.
    private const float k_MostExperience = 1000f;

    private static readonly Vector2 s_ListScale = new(0.8f);
    private static readonly Vector2 s_BadgeScale = new(0.4f);

    /// <summary>Which scene it serves; only the menu's announces a promotion.</summary>
    [Designer] internal ScriptFor scriptFor;

    /// <summary>The titles, from the lowest.</summary>
    [Designer] internal RankInfoStore[] rankInfoStore = [];

    /// <summary>The rank's number, in the header and on the rank page.</summary>
    [Designer] internal UiText? rankText, rankPanelText;

    /// <summary>The title and the experience on the rank page.</summary>
    [Designer] internal UiText? rankCaptionPanelText, expText;

    /// <summary>The rank's number wherever else it is shown.</summary>
    [Designer] internal UiText[] cashDetailRankText = [];

    /// <summary>The insignia, in the header and on the rank page.</summary>
    [Designer] internal UiImage? rankImage, rankPanelImage;

    /// <summary>The insignia wherever else it is shown.</summary>
    [Designer] internal UiImage[] cashDetailRankImage = [];

    /// <summary>The experience, 0 to 1.</summary>
    [Designer] internal UiSlider? expSlider;

    /// <summary>An entry for each title, whose children are its image, its caption and its level text.</summary>
    [Designer] internal SceneObject[] rankList = [];

    /// <summary>Experience for a rare animal; 1 makes a rank.</summary>
    [Designer] internal float RearshootMultipliesValue = 0.8f;

    /// <summary>Experience for a head hit.</summary>
    [Designer] internal float HeadshootMultipliesValue = 0.6f;

    /// <summary>Experience for a body hit.</summary>
    [Designer] internal float BodyshootMultipliesValue = 0.4f;

    public enum ScriptFor
    {
        MainMenu,
        GamePlay,
    }

    private RankInfoStore? title => rankInfoStore.LastOrDefault(entry => entry.rankTargetValue <= GetPlayerRank());

    public int GetPlayerRank() => KeyValueStore.GetInt(PlayerPrefStrings.PlayerRankValue, 0, 0, int.MaxValue);

    private static float storedExperience =>
        KeyValueStore.GetFloat(PlayerPrefStrings.PlayerRankDeltaValue, 0f, 0f, k_MostExperience);

    /// <summary>The end of a hunt, won or lost.</summary>
    public void PlayerRankUpdate(int bodyShotValue, int headShotValue, int rareShotValue) =>
        PlayerRankIncrese(bodyShotValue, headShotValue, rareShotValue);

    /// <summary>Gives one rank at most; experience beyond that is kept for the next hunt.</summary>
    public void PlayerRankIncrese(int bodyShotValue, int headShotValue, int rareShotValue)
    {
        float gain = BodyshootMultipliesValue * bodyShotValue
            + HeadshootMultipliesValue * headShotValue
            + RearshootMultipliesValue * rareShotValue;
        float experience = gain + k_ExperiencePerHunt + storedExperience;
        if (experience > 1f)
        {
            IncrementPlayerRankOnly(1);
            StoredProgress.Set(PlayerPrefStrings.PlayerRankUpdated);
            experience -= 1f;
        }

        KeyValueStore.SetFloat(PlayerPrefStrings.PlayerRankDeltaValue, experience);
    }

    /// <summary>Adds ranks without experience and without a notice.</summary>
    public void IncrementPlayerRankOnly(int rankValue) =>
        StoredProgress.Add(PlayerPrefStrings.PlayerRankValue, rankValue);

    /// <summary>The menu has finished loading.</summary>
    public void Initilized()
    {
        if (scriptFor == ScriptFor.MainMenu)
            CheckingPlayerRank();
    }

    public void CheckingPlayerRank()
    {
        if (StoredProgress.IsSet(PlayerPrefStrings.PlayerRankUpdated))
            RankUpdated();
        else
            Initialized();
    }

    /// <summary>Announces the promotion.</summary>
    public void RankUpdated()
    {
        MiniPanelsHandler.instance.RankUpdated(GetPlayerRank(), title?.rankName ?? "", title?.rankSprite);
        KeyValueStore.SetInt(PlayerPrefStrings.PlayerRankUpdated, 0);
        Initialized();
    }

    /// <summary>Refreshes every display.</summary>
    public void Initialized()
    {
        foreach ((SceneObject entry, RankInfoStore listed) in rankList.Zip(rankInfoStore))
        {
            ReadOnlySpan<Transform> parts = entry.transform.children;
            parts[0].Get<UiImage>()!.ShowAtOwnSize(listed.rankSprite, s_ListScale);
            parts[1].Get<UiText>()!.text = listed.rankName;
            parts[2].Get<UiText>()!.text = $"Lvl {listed.rankTargetValue}";
        }

        rankText?.text = $"{GetPlayerRank()}";
        rankPanelText?.text = $"{GetPlayerRank()}";
        cashDetailRankText.ShowStored(PlayerPrefStrings.PlayerRankValue);
        float experience = storedExperience;
        expText?.text = $"{experience:0.0}/1.0 EXP";
        expSlider?.value = experience;

        if (title is not { } worn)
            return;

        rankCaptionPanelText?.text = worn.rankName;
        rankPanelImage?.ShowAtOwnSize(worn.rankSprite);
        foreach (UiImage? badge in cashDetailRankImage.Append(rankImage))
            badge?.ShowAtOwnSize(worn.rankSprite, s_BadgeScale);
    }
}
