/*
 * Maps a component's type to the one formatter that saves and loads it, for lookup by instance or
 * by type.
 */
namespace VeskSaveGames.Serialization;

/// <summary>The formatters by component type. Each registers itself at start-up.</summary>
public static class VeskSerializationFormatters
{
    private static readonly Dictionary<Type, IVeskSerializationFormatter> s_Formatters = [];

    /// <summary>
    /// A second registration for the same type replaces the first.
    /// </summary>
    public static void RegisterFormatter<T>(VeskSerializationFormatter<T> formatter) where T : Component =>
        s_Formatters[typeof(T)] = formatter;

    /// <summary>
    /// Matches the exact runtime type: a subclass of a registered type gets null.
    /// </summary>
    public static IVeskSerializationFormatter? GetFormatter(Component? component) =>
        component.Exists() ? s_Formatters.GetValueOrDefault(component.GetType()) : null;

    public static bool ContainsFormatter(Type type) => s_Formatters.ContainsKey(type);

    public static bool ContainsFormatter(Component? component) => GetFormatter(component) is not null;
}
