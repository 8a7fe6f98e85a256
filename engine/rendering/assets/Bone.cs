namespace Highseat.Engine;

/// <summary>A joint of a skeleton at rest, relative to its parent.</summary>
/// <param name="parent">The index of the parent bone, or -1 for a root.</param>
public readonly record struct Bone(string name, int parent, Vector3 position, Quaternion rotation);
