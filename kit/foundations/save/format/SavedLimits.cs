using System.Numerics;

namespace VeskSaveGames.Serialization;

/// <summary>
/// Reads numbers that something counts, loops over or makes room for. A save is outside input: such a number is held
/// to the limits that a designer's value is held to, and one outside them is refused as a damaged one is.
/// </summary>
public static class SavedLimits
{
    /// <summary>Metres. Nothing in a scene is a kilometre across, and a larger size can reach no finite pose.</summary>
    public const float k_MostExtent = 1000f;

    /// <summary>Kilograms, for the same reason.</summary>
    public const float k_MostMass = 1000000f;

    /// <summary>What scales an effect: no designer makes one a hundred times as strong.</summary>
    public const float k_MostFactor = 100f;

    /// <summary>As <see cref="IVeskDeserializer.TryReadValue{T}"/>, but false, with a warning, beyond limits.</summary>
    public static bool TryReadWithin<T>(
        this IVeskDeserializer reader, VeskSerializationKey key, out T value, T defaultValue, T least, T most)
        where T : unmanaged, INumber<T>
    {
        if (!reader.TryReadValue(key, out value, defaultValue))
            return false;

        string? refusal = value >= least && value <= most ? null : $"it lies outside {least} to {most}";
        if (BinaryDeserializer.Accepts(key, value, refusal))
            return true;

        value = defaultValue;
        return false;
    }
}
