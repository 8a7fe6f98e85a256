namespace Highseat.Content;

public enum NoseKind
{
    /// <summary>Nostrils in the end of the muzzle.</summary>
    Plain,
    Button,
    Disc,
}

/// <summary>A head. All but its own length are in head lengths; the defaults are a deer's.</summary>
public sealed record HeadShape
{
    /// <summary>In shoulder heights.</summary>
    public float length { get; init; } = 0.34f;

    /// <summary>Degrees that the nose points down.</summary>
    public float pitch { get; init; } = 20f;

    /// <summary>The radius of the braincase.</summary>
    public float skull { get; init; } = 0.25f;

    /// <summary>The braincase's width as a share of its height.</summary>
    public float width { get; init; } = 0.92f;

    /// <summary>The radius of the face before the eyes.</summary>
    public float bridge { get; init; } = 0.168f;

    /// <summary>The radius at the nose.</summary>
    public float muzzle { get; init; } = 0.11f;

    public float muzzleWidth { get; init; } = 1f;

    /// <summary>How far the muzzle lies below the middle of the skull.</summary>
    public float drop { get; init; } = 0.04f;

    /// <summary>0 for a grazer's eyes at the sides, 1 for a cat's.</summary>
    public float eyesForward { get; init; }

    public float eyeSize { get; init; } = 0.046f;

    public int iris { get; init; } = 0x3A2010;

    public NoseKind nose { get; init; }

    public int noseColour { get; init; } = 0x1E1917;

    public bool fangs { get; init; }

    /// <summary>The middle of the braincase, from the joint with the neck.</summary>
    public Vector3 skullCentre => new(0f, 0f, skull * 0.8f);

    /// <summary>The middle of the muzzle's rounded end.</summary>
    public Vector3 muzzleCentre => new(0f, -drop - 0.015f, 1f - muzzle);

    public Vector3 bridgeCentre => new(0f, -drop, float.Lerp(skullCentre.Z, muzzleCentre.Z, 0.52f));
}
