namespace Highseat.Engine;

/// <summary>How far mixing has come with one voice, for the game to know when it can be given another sound.</summary>
internal struct VoiceReport
{
    /// <summary>The voice's heard side that reports, for a voice to know its own.</summary>
    public VoiceMix heard;

    /// <summary>The <see cref="VoiceOrder.sound"/> and <see cref="VoiceOrder.jump"/> that the rest is of.</summary>
    public int sound, jump;

    /// <summary>Seconds into the clip that have been heard.</summary>
    public double mixTime;

    /// <summary>Whether it has faded out, or never sounded.</summary>
    public bool isSilent;
}
