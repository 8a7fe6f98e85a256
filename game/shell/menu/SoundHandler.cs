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

    /// <summary>
    /// Real seconds from one typing click to the next, at least (x) and at most (y), drawn afresh each time. Text can
    /// be typed a character a frame, and a click a frame is a buzz; so clicks keep a hand's uneven pace and the
    /// characters between them type in silence.
    /// </summary>
    [Designer] internal Vector2 typingClickSpacing = new(0.07f, 0.13f);

    // Its own, so that how much is typed does not shift the game's random choices.
    private readonly Pcg m_TypingPace = new(0);
    private float m_NextTypingClickTime = float.NegativeInfinity;

    public void GenerateTypingSound()
    {
        if (Clock.unscaledTime < m_NextTypingClickTime)
            return;

        m_NextTypingClickTime = Clock.unscaledTime + m_TypingPace.Range(typingClickSpacing.X, typingClickSpacing.Y);
        SoundsEffects.PlayOnOwnObject("TypingSoundObj", typingClickSoundClip, 0f);
    }
}
