/// <summary>Paints a rifle model, in the menu or in the hunt, with the skin equipped on that rifle.</summary>
public sealed class GunSkinChanger : Component
{
    /// <summary>The rifle's position in the rifle list.</summary>
    [Designer] internal int GunNO;

    /// <summary>The materials of the body, and of the scope.</summary>
    [Designer] internal Material[] gunMaterials = [], scopeMaterials = [];

    /// <summary>Their textures, one for each skin.</summary>
    [Designer] internal Texture[] bodyTextures = [], scopeTextures = [];

    private int textureNo;

    public int GetGunNumber() => GunNO;

    /// <summary>Applies a skin and stores it as the one last applied.</summary>
    public void ChangeTexture(int index)
    {
        KeyValueStore.SetInt(ProgressKeys.AppliedSkin(GunNO), index);
        ViewTexture(textureNo = index);
    }

    public void ViewTexture(int index)
    {
        Paint(gunMaterials, bodyTextures, index);
        Paint(scopeMaterials, scopeTextures, index);
    }

    public int GetTextureIndex() => textureNo = KeyValueStore.GetInt(ProgressKeys.AppliedSkin(GunNO));

    /// <summary>Goes back to the skin last applied.</summary>
    public void ResetTexture() => ViewTexture(GetTextureIndex());

    protected override void OnStart()
    {
        textureNo = KeyValueStore.GetInt(ProgressKeys.EquippedSkin(GunNO));
        ViewTexture(textureNo);
    }

    private static void Paint(Material[] materials, Texture[] skins, int skin)
    {
        foreach (Material material in materials)
            material.texture = skins.ElementAtOrDefault(skin) ?? skins[0];
    }
}
