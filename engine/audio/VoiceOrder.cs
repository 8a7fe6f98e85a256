namespace Highseat.Engine;

/// <summary>What the game wants heard of one voice, as it stood at the end of a frame.</summary>
internal struct VoiceOrder
{
    /// <summary>The voice's heard side, which mixing keeps.</summary>
    public VoiceMix heard;

    /// <summary>None when the voice is free.</summary>
    public AudioClip? clip;

    /// <summary>Counts the sounds that the voice has been given: a new count is a new sound, heard afresh.</summary>
    public int sound;

    /// <summary>Counts the times that the game put the sound at another place.</summary>
    public int jump;

    /// <summary>Seconds into the clip where the last jump put it.</summary>
    public double jumpTime;

    /// <summary>The factors on the left and right amplitude; nought when it is stopped, muted or still.</summary>
    public Vector2 gains;

    public float speed;
    public bool loops;

    /// <summary>Whether its place stays where it is while it is muted.</summary>
    public bool isHeld;
}
