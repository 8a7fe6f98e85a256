/// <summary>A rifle's button in the carousel.</summary>
public sealed class GunButtonScript : Component
{
    /// <summary>The rifle's picture.</summary>
    [Designer] internal UiImage gunImage = null!;

    /// <summary>Its name.</summary>
    [Designer] internal UiText gunNameText = null!;

    /// <summary>Shown on the chosen rifle.</summary>
    [Designer] internal SceneObject innerGlow = null!;

    private int gunIndex;

    public void OnClick() => MainMenuHandler.instance.gunSelection.ChangeGun(gunIndex);

    public void SetGunDetailes(string gunName, Sprite? sprite, int gunIndex)
    {
        this.gunIndex = gunIndex;
        gunImage.ShowAtOwnSize(sprite, new Vector2(0.4f));
        gunNameText.text = gunName;
    }

    public void InnerGlow(bool status) => innerGlow.active = status;
}
