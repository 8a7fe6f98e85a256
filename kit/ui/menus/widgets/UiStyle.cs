namespace VeskFPS.Samples;

/// <summary>The look and the sounds that a menu's widgets share.</summary>
public sealed class UiStyle : DataAsset
{
    /// <summary>The height of a widget without a description, and with one.</summary>
    [Designer] internal float m_HeightSmall, m_HeightLarge;

    /// <summary>The background of every widget.</summary>
    [Designer] internal Sprite? m_Background;

    /// <summary>Real seconds for which the pressed colour flashes.</summary>
    [Designer] internal float m_InputPulseDuration = 0.15f;

    /// <summary>The background's colour in each state.</summary>
    [Designer] internal ColourInfo m_Colours = new();

    /// <summary>How labels, descriptions and values are lettered.</summary>
    [Designer] internal TextInfo m_TextInfo = new();

    /// <summary>The signs on widgets.</summary>
    [Designer] internal Icons m_Icons = new();

    /// <summary>What widgets play.</summary>
    [Designer] internal SoundEffects m_SoundEffects = new();

    public float heightSmall => m_HeightSmall;

    public float heightLarge => m_HeightLarge;

    public float inputPulseDuration => m_InputPulseDuration;

    public Sprite? background => m_Background;

    public ColourInfo colours => m_Colours;

    public TextInfo textInfo => m_TextInfo;

    public Icons icons => m_Icons;

    public SoundEffects soundEffects => m_SoundEffects;

    /// <summary>Silent without a player, or where the style has no such sound.</summary>
    internal void Play(MultiInputWidget.MenuAudio kind, MenuAudioPlayer? player)
    {
        AudioClip? clip = kind switch
        {
            MultiInputWidget.MenuAudio.Move => m_SoundEffects.move,
            MultiInputWidget.MenuAudio.ClickValid => m_SoundEffects.press,
            _ => m_SoundEffects.error,
        };
        if (clip.Exists())
            player.OrNone()?.PlayClip(clip);
    }

    public sealed class ColourInfo
    {
        [Designer] public Colour normal = new(1f, 1f, 1f, 0.85f);
        [Designer] public Colour highlighted = new(1f, 1f, 1f, 1f);
        [Designer] public Colour focussed = new(0.75f, 1f, 1f, 1f);
        [Designer] public Colour pressed = new(0.75f, 1f, 1f, 0.85f);
        [Designer] public Colour disabled = new(1f, 1f, 1f, 0.25f);
    }

    public sealed class TextInfo
    {
        /// <summary>None leaves each text its own.</summary>
        [Designer] public Font? font;
        [Designer] public Colour headerColour = Colour.White;
        [Designer] public int headerFontSize = 24;
        [Designer] public Colour descriptionColour = Colour.White;
        [Designer] public int descriptionFontSize = 16;
        [Designer] public Colour controlColour = Colour.White;
        [Designer] public int controlFontSize = 24;
    }

    public sealed class Icons
    {
        [Designer] public Sprite? plus, minus, left, right, expand, collapse, locked, alert;
    }

    public sealed class SoundEffects
    {
        [Designer] public AudioClip? move, press, error;
    }
}
