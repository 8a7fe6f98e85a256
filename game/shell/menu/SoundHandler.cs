/// <summary>The menu's sound sources.</summary>
public sealed class SoundHandler : Component
{
    /// <summary>The music.</summary>
    [Designer] internal SoundSource mainMenuSound = null!;

    /// <summary>A button, and a back button.</summary>
    [Designer] internal SoundSource buttonClickSound = null!, buttonBackClickSound = null!;

    /// <summary>A change of screen.</summary>
    [Designer] internal SoundSource WindowChangeSound = null!;

    /// <summary>A pop-up's coming and going.</summary>
    [Designer] internal SoundSource popupPanelOpenSound = null!, popupPanelCloseSound = null!;

    /// <summary>One typed character.</summary>
    [Designer] internal AudioClip typingClickSoundClip = null!;

    public void GenerateTypingSound() => SoundsEffects.PlayOnOwnObject("TypingSoundObj", typingClickSoundClip, 0f);
}
