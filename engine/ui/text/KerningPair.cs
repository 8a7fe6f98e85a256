namespace Highseat.Engine;

/// <summary>What is added to a character's advance, in font sizes, when a certain other one follows it.</summary>
public readonly record struct KerningPair(int left, int right, float amount);
