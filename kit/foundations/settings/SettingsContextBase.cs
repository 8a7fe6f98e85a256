/*
 * Maps a settings group's typed values onto KeyValueStore entries, for derived classes to call
 * from their properties. A bool is kept as an int, a vector or colour as one float for each
 * component under the key plus a suffix, and an array as a count entry plus entries keyed by
 * index. The array methods all pass through GetArray and SetArray, which hand each element's key
 * to the single-value methods, so an element is laid out just as a lone value is. Setters leave
 * the dirty mark alone.
 */
namespace VeskFPS;

/// <summary>
/// A group of the player's settings. Its fields hold the designer's defaults; its properties read the device's store on
/// every call, write it at once, and raise their event whether or not the value changed.
/// </summary>
public abstract class SettingsContextBase : DataAsset
{
    // No setting lists more; a stored count beyond it would make room for as many.
    private const int k_MostElements = 1000;

    /// <summary>
    /// For element types that take a single entry. It must hold one item, as SetArray would delete
    /// nothing from a shrinking array if the list were empty.
    /// </summary>
    private static readonly string[] s_Scalar = [""];
    private static readonly string[] s_Vector2Parts = [".x", ".y"];
    private static readonly string[] s_Vector3Parts = [".x", ".y", ".z"];
    /// <summary>
    /// Suffix i goes with component i of the vector, so a new order would swap the channels of
    /// colours already stored.
    /// </summary>
    private static readonly string[] s_ColourParts = [".r", ".g", ".b", ".a"];

    /// <summary>A mark for options screens that something was changed.</summary>
    public bool dirty { get; set; }

    public abstract string contextName { get; }

    public abstract string displayTitle { get; }

    public abstract string tocName { get; }

    public abstract string tocID { get; }

    /// <summary>Whether this is the one that <see cref="FpsSettings"/> publishes for its group.</summary>
    public abstract bool CheckIfCurrent();

    public virtual void Load() => OnLoad();

    public virtual void Save()
    {
        KeyValueStore.Save();
        // The hook runs after the store has been saved, so a value that an override sets here
        // comes too late for that save.
        OnSave();
    }

    /// <summary>Does nothing: settings live in the device's store and have no file of their own.</summary>
    public void DeleteSaveFile()
    {
    }

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnSave()
    {
    }

    protected static float GetFloat(string key, float fallback = 0f) => KeyValueStore.GetFloat(key, fallback);

    protected static int GetInt(string key, int fallback = 0) => KeyValueStore.GetInt(key, fallback);

    /// <summary>A stored value outside the limits that the designer's value passes reads as the default.</summary>
    protected static float GetFloat(string key, float fallback, float least, float most) =>
        KeyValueStore.GetFloat(key, fallback, least, most);

    /// <inheritdoc cref="GetFloat(string, float, float, float)"/>
    protected static int GetInt(string key, int fallback, int least, int most) =>
        KeyValueStore.GetInt(key, fallback, least, most);

    /// <summary>A fraction of the designer's or the player's, such as a volume.</summary>
    protected static float GetFraction(string key, float fallback) => GetFloat(key, fallback, 0f, 1f);

    protected static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    protected static string GetString(string key, string fallback = "") => KeyValueStore.GetText(key, fallback);

    protected static void SetFloat(string key, float value, Action? onChanged = null)
    {
        KeyValueStore.SetFloat(key, value);
        // Called after the write, so a listener that reads the setting back gets the new value.
        onChanged?.Invoke();
    }

    protected static void SetInt(string key, int value, Action? onChanged = null)
    {
        KeyValueStore.SetInt(key, value);
        onChanged?.Invoke();
    }

    protected static void SetBool(string key, bool value, Action? onChanged = null) =>
        SetInt(key, value ? 1 : 0, onChanged);

    protected static void SetString(string key, string value) => KeyValueStore.SetText(key, value);

    /// <summary>Stores a value held to 0..1, and reports what was stored.</summary>
    protected static void SetFraction(string key, float value, Action<float>? onChanged)
    {
        float fraction = Math.Clamp(value, 0f, 1f);
        // No callback is passed on, because this one takes the fraction: for 1.3, both the store
        // and the listener get 1.
        SetFloat(key, fraction);
        onChanged?.Invoke(fraction);
    }

    /// <summary>
    /// Only the red entry decides whether a colour is stored. Without it the whole fallback is
    /// returned, whatever the other entries hold; with it, a missing channel takes the fallback's
    /// own.
    /// </summary>
    protected static Colour GetColor(string key, Colour fallback) =>
        KeyValueStore.Has(key + s_ColourParts[0]) ? ReadColour(key, fallback) : fallback;

    protected static Vector2 GetVector2(string key, Vector2 fallback) =>
        KeyValueStore.Has(key + s_Vector2Parts[0]) ? ReadVector2(key, fallback) : fallback;

    protected static Vector3 GetVector3(string key, Vector3 fallback) =>
        KeyValueStore.Has(key + s_Vector3Parts[0]) ? ReadVector3(key, fallback) : fallback;

    protected static void SetColor(string key, Colour value) => WriteParts(key, s_ColourParts, value.ToVector());

    /// <summary>
    /// Widening to four components stores nothing extra, because WriteParts stops at the last
    /// suffix.
    /// </summary>
    protected static void SetVector2(string key, Vector2 value) => WriteParts(key, s_Vector2Parts, value.AsVector4());

    protected static void SetVector3(string key, Vector3 value) => WriteParts(key, s_Vector3Parts, value.AsVector4());

    protected static int[]? GetIntArray(string key, int[]? fallback) => GetArray(key, fallback, at => GetInt(at));

    protected static float[]? GetFloatArray(string key, float[]? fallback) =>
        GetArray(key, fallback, at => GetFloat(at));

    protected static bool[]? GetBoolArray(string key, bool[]? fallback) => GetArray(key, fallback, at => GetBool(at));

    protected static string[]? GetStringArray(string key, string[]? fallback) =>
        GetArray(key, fallback, at => GetString(at));

    /// <summary>
    /// Elements skip the check for a first entry that GetColor makes, so a channel missing from a
    /// counted element reads as that of the default colour.
    /// </summary>
    protected static Colour[]? GetColorArray(string key, Colour[]? fallback) =>
        GetArray(key, fallback, at => ReadColour(at, default));

    protected static Vector2[]? GetVector2Array(string key, Vector2[]? fallback) =>
        GetArray(key, fallback, at => ReadVector2(at, default));

    protected static Vector3[]? GetVector3Array(string key, Vector3[]? fallback) =>
        GetArray(key, fallback, at => ReadVector3(at, default));

    protected static void SetIntArray(string key, int[]? values) =>
        SetArray(key, values, s_Scalar, (at, value) => SetInt(at, value));

    protected static void SetFloatArray(string key, float[]? values) =>
        SetArray(key, values, s_Scalar, (at, value) => SetFloat(at, value));

    protected static void SetBoolArray(string key, bool[]? values) =>
        SetArray(key, values, s_Scalar, (at, value) => SetBool(at, value));

    protected static void SetStringArray(string key, string[]? values) => SetArray(key, values, s_Scalar, SetString);

    protected static void SetColorArray(string key, Colour[]? values) => SetArray(key, values, s_ColourParts, SetColor);

    protected static void SetVector2Array(string key, Vector2[]? values) =>
        SetArray(key, values, s_Vector2Parts, SetVector2);

    protected static void SetVector3Array(string key, Vector3[]? values) =>
        SetArray(key, values, s_Vector3Parts, SetVector3);

    /// <summary>
    /// Unlike ReadParts, this holds each channel to 0..1: with a fallback green of 0.4, a stored
    /// 1.5 reads as 0.4.
    /// </summary>
    private static Colour ReadColour(string key, Colour fallback)
    {
        Vector4 value = fallback.ToVector();
        for (int i = 0; i < s_ColourParts.Length; i++)
            value[i] = GetFraction(key + s_ColourParts[i], value[i]);

        return Colour.FromVector(value);
    }

    private static Vector2 ReadVector2(string key, Vector2 fallback) =>
        ReadParts(key, s_Vector2Parts, fallback.AsVector4()).AsVector2();

    private static Vector3 ReadVector3(string key, Vector3 fallback) =>
        ReadParts(key, s_Vector3Parts, fallback.AsVector4()).AsVector3();

    private static Vector4 ReadParts(string key, string[] parts, Vector4 value)
    {
        for (int i = 0; i < parts.Length; i++)
            value[i] = GetFloat(key + parts[i], value[i]);

        return value;
    }

    private static void WriteParts(string key, string[] parts, Vector4 value)
    {
        for (int i = 0; i < parts.Length; i++)
            SetFloat(key + parts[i], value[i]);
    }

    private static T[]? GetArray<T>(string key, T[]? fallback, Func<string, T> read)
    {
        // The count is -1 when none is stored or the stored one is above the limit, and the caller
        // then gets the fallback, which may be null. A stored 0 is a real value and gives an empty
        // array.
        int count = GetInt(key + ".count", -1, 0, k_MostElements);
        return count < 0 ? fallback : [.. Enumerable.Range(0, count).Select(i => read($"{key}.{i}"))];
    }

    private static void SetArray<T>(string key, T[]? values, string[] parts, Action<string, T> write)
    {
        // Must be read before the new count replaces it, as it tells which entries are left over.
        // Going from 5 elements to 3 deletes those at 3 and 4; null counts as length 0 and deletes
        // all five.
        int oldCount = GetInt(key + ".count", -1);
        for (int i = values?.Length ?? 0; i < oldCount; i++)
        {
            foreach (string part in parts)
                KeyValueStore.Delete($"{key}.{i}{part}");
        }

        // Null removes the count, so that the next read gives the fallback, whereas an empty array
        // stores 0 and reads back as empty.
        if (values is null)
        {
            KeyValueStore.Delete(key + ".count");
            return;
        }

        SetInt(key + ".count", values.Length);
        for (int i = 0; i < values.Length; i++)
            write($"{key}.{i}", values[i]);
    }
}
