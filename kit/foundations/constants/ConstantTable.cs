using System.Reflection;

namespace VeskFPS.Constants;

/// <summary>The rules that all <see cref="IConstant{TRaw}"/> types share.</summary>
internal static class ConstantTable
{
    /// <summary>The names of a type's constants, indexed by their values.</summary>
    public static string[] NamesOf<T>() =>
    [
        .. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.Name != "count")
            .OrderBy(field => field.GetRawConstantValue())
            .Select(field => field.Name),
    ];

    public static string NameOf(int raw, string[] names) => Holds(raw, names.Length) ? names[raw] : raw.ToString();

    public static bool Holds(int raw, int count) => raw >= 0 && raw < count;

    public static TRaw OrFirst<TRaw>(TRaw raw, int count) where TRaw : IBinaryInteger<TRaw> =>
        Holds(int.CreateTruncating(raw), count) ? raw : TRaw.Zero;

    /// <summary>Whether a boxed value is this constant, or its raw number.</summary>
    public static bool Matches<T, TRaw>(T constant, TRaw raw, object? other)
        where T : IEquatable<T>
        where TRaw : IEquatable<TRaw> =>
        other is T same ? constant.Equals(same) : other is TRaw number && raw.Equals(number);
}
