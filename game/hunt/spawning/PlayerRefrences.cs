/// <summary>Names the player's character with the chosen rifle, and has a start drawn for it.</summary>
public sealed class PlayerRefrences : Component
{
    /// <summary>Which of the two lists is used.</summary>
    [Designer] internal GunType gunType = GunType.Optic_Scop;

    /// <summary>Whether the rifle is the one chosen in the menu, and not <see cref="gunNo"/>.</summary>
    [Designer] internal bool gunValueFromPlayerPref = true;

    /// <summary>The rifle's place in the list.</summary>
    [Designer] internal int gunNo;

    /// <summary>Labels for the lists' entries; the game does not read them.</summary>
    [Designer] internal string[] playerNames = [];

    /// <summary>The player's templates, by rifle: with an overlay scope, and with a lens.</summary>
    [Designer] internal ContentReference[] uiScopGuns = [], renderScopGuns = [];

    public enum GunType
    {
        UI_Scop,
        Optic_Scop,
    }

    public void Changed_Positioned()
    {
        if (!GameStaticValues.isPreview)
            PlayerPositionHandler.instance?.ActivePlayer(this, random: true, 0);
    }

    /// <summary>A rifle that is not on the list is logged, and the first is given in its place.</summary>
    public ContentReference GetPlayerNameAndPath()
    {
        if (gunValueFromPlayerPref)
            gunNo = GameStaticValues.currentGunIndex;

        ContentReference[] guns = gunType == GunType.Optic_Scop ? renderScopGuns : uiScopGuns;
        if (gunNo >= 0 && gunNo < guns.Length)
            return guns[gunNo];

        Log.Error($"There is no player with rifle {gunNo}.", this);
        return guns.FirstOrDefault();
    }
}
