namespace Highseat.Content;

/// <summary>
/// Collects what the packs publish. Only what is loaded by key needs publishing: whatever it refers to is baked with
/// it. A scene is made as a template whose children become the scene's roots.
/// </summary>
public sealed class Publisher
{
    private readonly List<Recipe> m_Recipes = [];

    public IReadOnlyList<Recipe> recipes => m_Recipes;

    /// <summary>Everything that the game ships.</summary>
    public static Publisher OfAllPacks()
    {
        var publisher = new Publisher();
        var packs = typeof(ContentPack).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentPack)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (var pack in packs)
            ((ContentPack)Activator.CreateInstance(pack)!).Publish(publisher);
        return publisher;
    }

    /// <summary>An asset or a template, downloaded by itself or in a named bundle with others.</summary>
    public void Add(string key, Func<Entity> make, string? bundle = null) =>
        m_Recipes.Add(new Recipe(key, make, bundle ?? key, isScene: false));

    public void AddScene(string key, Func<SceneObject> make, string? bundle = null) =>
        m_Recipes.Add(new Recipe(key, make, bundle ?? key, isScene: true));

    /// <summary>A scene that only other scenes load, such as a loading screen: nobody can start in it.</summary>
    public void AddPartOfScenes(string key, Func<SceneObject> make, string? bundle = null) =>
        m_Recipes.Add(new Recipe(key, make, bundle ?? key, isScene: true, isPart: true));

    /// <summary>
    /// An asset or a template that is always on the device, for <see cref="ContentDelivery.LoadBuiltIn{T}"/>.
    /// </summary>
    public void AddBuiltIn(string key, Func<Entity> make) => Add(key, make, Catalog.k_BuiltIn);

    public void AddBuiltInScene(string key, Func<SceneObject> make) => AddScene(key, make, Catalog.k_BuiltIn);

    public sealed record Recipe(string key, Func<Entity> make, string bundle, bool isScene, bool isPart = false);
}
