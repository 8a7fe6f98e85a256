using System.Reflection;

namespace Highseat.Engine;

/// <summary>Our own component and asset classes: the only types that a description can name.</summary>
public sealed class TypeRegistry
{
    private readonly Type[] m_AllTypes;
    private readonly Dictionary<string, Type> m_Entities;

    /// <param name="assemblies">The engine's own is always included.</param>
    public TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        m_AllTypes = [.. assemblies.Prepend(typeof(Entity).Assembly).Distinct().SelectMany(each => each.GetTypes())];
        m_Entities = m_AllTypes
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(DataAsset)))
            .ToDictionary(type => type.FullName!);
    }

    public IReadOnlyCollection<Type> entityTypes => m_Entities.Values;

    /// <summary>Null for any name that is not one of ours.</summary>
    public Type? Find(string fullName) => m_Entities.GetValueOrDefault(fullName);

    internal IEnumerable<MethodInfo> FindStartupMethods() => m_AllTypes
        .SelectMany(type => type.GetMethods(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(method => method.IsDefined(typeof(RunAtStartupAttribute), inherit: false));
}
