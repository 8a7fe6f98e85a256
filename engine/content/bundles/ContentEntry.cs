namespace Highseat.Engine;

/// <summary>Something to publish under a key.</summary>
/// <param name="root">
/// An asset, or the root of a template. For a scene, a template whose children are its roots.
/// </param>
/// <param name="bundle">
/// The bundle to download it in. What several bundles use goes to a further one that they share.
/// </param>
/// <param name="isPart">A scene that only other scenes load, which nobody can start in.</param>
public sealed record ContentEntry(string key, Entity root, string bundle, bool isScene = false, bool isPart = false);
