namespace Highseat.Content;

/// <summary>A held rifle as it was built under an object.</summary>
/// <param name="animator">Takes the triggers of <see cref="RifleClips"/>.</param>
/// <param name="port">Where a spent case leaves.</param>
/// <param name="sight">The middle of the eyepiece, looking along the scope.</param>
public sealed record RifleRig(Animator animator, Transform muzzle, Transform port, Transform sight, float lensRadius);
