namespace Highseat.Engine;

/// <summary>The run of a mesh's indices that one material slot draws.</summary>
public readonly record struct MeshPart(int start, int count);
