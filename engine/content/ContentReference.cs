namespace Highseat.Engine;

/// <summary>
/// Names a scene, template or asset of the catalog without loading it. The bake checks that the key exists.
/// The default names nothing.
/// </summary>
public readonly record struct ContentReference(string? key)
{
    public bool isSet => !string.IsNullOrEmpty(key);

    public static implicit operator ContentReference(string key) => new(key);

    public override string ToString() => key ?? "";
}
