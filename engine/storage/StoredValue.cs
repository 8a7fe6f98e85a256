namespace Highseat.Engine;

/// <summary>One value of the <see cref="KeyValueStore"/>: exactly one of the three is set.</summary>
internal readonly record struct StoredValue(int? integer = null, float? number = null, string? text = null);
