/// <summary>One rifle as gun select offers it. It must sit on an object that is always active.</summary>
public sealed class GunDetails : Component
{
    /// <summary>The model that the menu shows.</summary>
    [Designer] internal ContentReference mainMenuGunTemplateRefrence;

    /// <summary>What else must be on the device to hunt with it.</summary>
    [Designer] internal ContentReference[] gunReference = [];

    /// <summary>Its name and its four bars.</summary>
    [Designer] internal GunInfo gunInfo = new();

    /// <summary>Its picture.</summary>
    [Designer] internal Sprite? gunImage;

    /// <summary>Its price in coins.</summary>
    [Designer] internal int gunPriceCoins;

    /// <summary>A sentence or two, shown to its owner.</summary>
    [Designer] internal string gunDescription = "";

    /// <summary>Its skins, in the order of the model's textures.</summary>
    [Designer] internal SkinInfo[] skinInfos = [];

    /// <summary>The number in its skins' stored keys.</summary>
    [Designer] internal int gunNo;

    /// <summary>Brings each skin's count of videos still to watch up to date with the store.</summary>
    public void RefreshTurnValues()
    {
        for (int skin = 0; skin < skinInfos.Length; skin++)
        {
            string key = ProgressKeys.SkinVideosLeft(gunNo, skin);
            if (KeyValueStore.Has(key))
                skinInfos[skin].videoAddTurns = KeyValueStore.GetInt(key);
            else
                KeyValueStore.SetInt(key, skinInfos[skin].videoAddTurns);
        }
    }

    /// <summary>Names a rifle that has no name after its object.</summary>
    public void OnLoad()
    {
        if (gunInfo.GunName.Length == 0)
            gunInfo.GunName = sceneObject.name;
    }

    protected override void OnEnable()
    {
        if (Get<GunSkinChanger>() is { } changer)
            gunNo = changer.GunNO;

        foreach (ref SkinInfo skin in skinInfos.AsSpan())
            skin.totalVideoAdTurn = skin.videoAddTurns;
        RefreshTurnValues();
    }

    public sealed record GunInfo
    {
        /// <summary>The name that the player reads.</summary>
        [Designer] public string GunName = "";

        /// <summary>The power bar, 0 to 100.</summary>
        [Designer] public int PowerValue;

        /// <summary>The scope bar, 0 to 100.</summary>
        [Designer] public int ScopValue;

        /// <summary>The stability bar, 0 to 100.</summary>
        [Designer] public int InfraredValue;

        /// <summary>The capacity bar, 0 to 100.</summary>
        [Designer] public int AccuraceValue;
    }

    public struct SkinInfo
    {
        /// <summary>Its picture, shown at its own size.</summary>
        [Designer] public Sprite? skinSprite;

        /// <summary>The name that the player reads.</summary>
        [Designer] public string skinName;

        /// <summary>Videos that unlock it; in play, those still to watch.</summary>
        [Designer] public int videoAddTurns;

        /// <summary>The videos that it took from the start.</summary>
        public int totalVideoAdTurn;
    }
}
