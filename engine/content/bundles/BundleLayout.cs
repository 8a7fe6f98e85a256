/*
 * Decides which bundle each unit is stored in and under what name. The constructor does all the
 * work: Use spreads an entry's bundle name over whatever the entry reaches, Survey collects a
 * unit's references when it is first met, and addresses are given out only once every user is
 * known. The other methods just read the finished tables, so BundleWriter can call them from
 * several tasks at once.
 */
using System.Text.RegularExpressions;

namespace Highseat.Engine;

/// <summary>
/// Follows the references from what is published, and gives each unit that it finds a bundle and a name.
/// </summary>
internal sealed partial class BundleLayout
{
    private const int k_LongestUnitName = 60;

    private readonly OrderedDictionary<Entity, Unit> m_Units = [];
    private readonly Dictionary<Entity, int> m_Numbers = [];
    private readonly HashSet<Entity> m_Scenes;
    private readonly TypeRegistry m_Types;

    /// <exception cref="ContentException">Something is referred to that cannot be stored.</exception>
    public BundleLayout(IReadOnlyList<ContentEntry> entries, TypeRegistry types)
    {
        m_Types = types;
        // Gathered before the walk, since an entry may refer to a scene that comes later in the
        // list.
        m_Scenes = [.. entries.Where(entry => entry.isScene).Select(entry => entry.root)];
        foreach (var entry in entries)
        {
            if (DesignerValues.UnitOf(entry.root) != entry.root)
                throw new ContentException($"\"{entry.key}\" publishes {entry.root.path}, which is not a root.");
            Use(entry.root, Plain(entry.bundle));
        }

        var taken = new HashSet<UnitAddress>();
        foreach (var (root, unit) in m_Units)
        {
            string name = Plain($"{(root is SceneObject ? "tree" : root.GetType().Name)}-{root.name}");
            name = name[..Math.Min(name.Length, k_LongestUnitName)];
            unit.address = new UnitAddress(BundleFor(unit.users), name);
            // Plain never yields a "~", so a suffixed name cannot clash with an unsuffixed one.
            // Three trees called "Big Hall" in one bundle become tree-big-hall, tree-big-hall~2
            // and tree-big-hall~3.
            for (int suffix = 2; !taken.Add(unit.address); suffix++)
                unit.address = unit.address with { unit = $"{name}~{suffix}" };
        }
    }

    /// <summary>The roots of the units, by bundle.</summary>
    public ILookup<string, Entity> bundles => m_Units.ToLookup(pair => pair.Value.address.bundle, pair => pair.Key);

    public UnitAddress AddressOf(Entity root) => m_Units[root].address;

    public int NumberOf(Entity entity) => m_Numbers[entity];

    /// <summary>The other bundles that a bundle's units reach, and all that those need in turn.</summary>
    public string[] NeedsOf(string bundle)
    {
        var units = bundles;
        var reached = new List<string> { bundle };
        // The list grows while it is walked, and Except keeps out what it already holds, so
        // bundles that need each other do not loop for ever. If a needs b, and b needs a and c,
        // the list becomes a, b, c and the result b, c.
        for (int i = 0; i < reached.Count; i++)
        {
            reached.AddRange([.. units[reached[i]].SelectMany(root => m_Units[root].references)
                .Select(root => AddressOf(root).bundle).Except(reached)]);
        }

        return [.. reached.Skip(1).Order(StringComparer.Ordinal)];
    }

    private static string Plain(string name) => NotPlain().Replace(name.ToLowerInvariant(), "-");

    private static string BundleFor(SortedSet<string> users)
    {
        if (users.Contains(Catalog.k_BuiltIn))
            return Catalog.k_BuiltIn;
        // The users are sorted and contain no spaces, so the hashed text, such as "arena menu", is
        // the same in whatever order the entries come.
        return users.Count == 1 ? users.First() : $"shared-{StableHash.Of(string.Join(' ', users)):x8}";
    }

    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex NotPlain();

    private void Use(Entity root, string bundle)
    {
        if (!m_Units.TryGetValue(root, out var unit))
            m_Units.Add(root, unit = Survey(root));
        // The unit was already followed for this bundle. Stopping here is what ends cycles of
        // references.
        if (!unit.users.Add(bundle))
            return;

        foreach (var reference in unit.references)
            Use(reference, bundle);
    }

    private Unit Survey(Entity root)
    {
        var references = new List<Entity>();
        foreach (var (number, entity) in DesignerValues.EntitiesOf(root).Index())
        {
            m_Numbers[entity] = number;
            // Scene objects are exempt because DescriptionReader makes them without looking up a
            // type.
            if (entity is not SceneObject && m_Types.Find(entity.GetType().FullName!) is null)
                throw new ContentException(
                    $"{entity.path}: {entity.GetType().Name} is not a type that the game knows.");

            try
            {
                DesignerValues.Walk(entity, (field, value) =>
                {
                    if (value is not Entity target || DesignerValues.UnitOf(target) is var unit && unit == root)
                        return;
                    // A scene is made anew by each load, so another unit has no one instance to
                    // refer to.
                    if (m_Scenes.Contains(unit) || unit is SceneObject { isTemplate: false })
                        throw new NotSupportedException($"{field.Name} refers into another scene, to {target.path}.");
                    references.Add(unit);
                });
            }
            catch (NotSupportedException exception)
            {
                throw new ContentException($"{entity.path}: {exception.Message}");
            }
        }

        return new Unit([.. references.Distinct()]);
    }

    private sealed record Unit(Entity[] references)
    {
        /// <summary>The published bundles that reach it.</summary>
        public SortedSet<string> users { get; } = new(StringComparer.Ordinal);

        public UnitAddress address { get; set; }
    }
}
