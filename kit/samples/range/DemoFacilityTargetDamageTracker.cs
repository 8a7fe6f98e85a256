using System.Globalization;
using System.Text;
using VeskSaveGames;
using VeskSaveGames.Serialization;

namespace VeskFPS.Samples;

/// <summary>Sums the damage that each of a row of targets has taken, and shows the totals.</summary>
public sealed class DemoFacilityTargetDamageTracker : Component, IVeskSerializableComponent
{
    /// <summary>Shows a line for each target; the first text below this object when not set.</summary>
    [Designer] internal UiText? m_Readout;

    /// <summary>How many rows there are.</summary>
    [Designer] internal int m_TargetCount = 1;

    private const float k_MaxTotal = 99999f;

    private static readonly VeskSerializationKey k_DamageKey = new("damage");

    private readonly StringBuilder m_StringBuilder = new();
    private float[]? m_DamageValues;

    private float[] totals => m_DamageValues ??= new float[Math.Max(m_TargetCount, 1)];

    /// <summary>An index outside the rows counts for the nearest row.</summary>
    public void AddDamage(int index, float damage)
    {
        ref float total = ref totals[Maths.Clamp(index, 0, totals.Length - 1)];
        total = Maths.Clamp(total + damage, 0f, k_MaxTotal);
        UpdateReadout();
    }

    public void Reset()
    {
        Array.Clear(totals);
        UpdateReadout();
    }

    public void WriteProperties(IVeskSerializer writer, VeskSerializedSceneObject owner, SaveMode saveMode) =>
        writer.WriteValues(k_DamageKey, totals);

    public void ReadProperties(IVeskDeserializer reader, VeskSerializedSceneObject owner)
    {
        if (!reader.TryReadValues<float>(k_DamageKey, out float[]? saved, null))
            return;

        // The save may come from a scene with another number of targets.
        for (int i = 0; i < totals.Length; i++)
            totals[i] = Maths.Clamp(saved.ElementAtOrDefault(i), 0f, k_MaxTotal);
        UpdateReadout();
    }

    protected override void OnValidate() => m_Readout ??= GetInChildren<UiText>(includeInactive: true);

    protected override void OnStart() => UpdateReadout();

    private void UpdateReadout()
    {
        if (!m_Readout.Exists())
            return;

        m_StringBuilder.Clear();
        for (int i = 0; i < totals.Length; i++)
        {
            m_StringBuilder.Append(i > 0 ? "\n" : "")
                .Append(CultureInfo.InvariantCulture, $"Target {i + 1}: {(int)(totals[i] + 0.5f):D5}");
        }

        m_Readout.text = m_StringBuilder.ToString();
    }
}
