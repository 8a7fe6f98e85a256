namespace Highseat.Desktop;

/// <summary>What one frame sent to the graphics card, over all passes and the interface.</summary>
public readonly record struct FrameCounts(int triangles, int drawCalls);
