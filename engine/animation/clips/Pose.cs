namespace Highseat.Engine;

/// <summary>
/// Mixes clips for one object tree. A frame starts from the base values, lays one or more layers of weighted clips over
/// them, and writes the result. Where a layer's clips leave a channel alone, what lies beneath shows through.
/// </summary>
internal sealed class Pose
{
    private readonly PoseLayout m_Layout;
    private readonly ChannelTarget[] m_Targets;
    private readonly Vector4[] m_Base;
    private readonly Vector4[] m_Values;
    private readonly Vector4[] m_LayerSums;
    private readonly float[] m_LayerWeights;

    /// <summary>Binds to the tree and takes its present values as the base.</summary>
    public Pose(PoseLayout layout, Transform root)
    {
        m_Layout = layout;
        m_Targets = Array.ConvertAll(layout.channels, channel => new ChannelTarget(root, channel));
        m_Base = new Vector4[m_Targets.Length];
        m_Values = new Vector4[m_Targets.Length];
        m_LayerSums = new Vector4[m_Targets.Length];
        m_LayerWeights = new float[m_Targets.Length];
        CaptureBase();
    }

    /// <summary>Takes the tree's present values as the base.</summary>
    public void CaptureBase()
    {
        for (int i = 0; i < m_Targets.Length; i++)
            m_Base[i] = m_Targets[i].Read();
    }

    public void Begin() => m_Base.CopyTo(m_Values, 0);

    /// <summary>Adds a clip to the open layer, whose weights may sum to 1 at most. Time is in clip lengths.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f)
            return;

        float phase = clip.PhaseAt(time);
        int[] channels = m_Layout.ChannelsOf(clip);
        for (int i = 0; i < channels.Length; i++)
        {
            int channel = channels[i];
            m_LayerSums[channel] = AddWeighted(channel, m_LayerSums[channel], clip.tracks[i].Sample(phase), weight);
            m_LayerWeights[channel] += weight;
        }
    }

    /// <summary>Lays the clips added since the last layer over the pose so far.</summary>
    public void CloseLayer()
    {
        for (int i = 0; i < m_Values.Length; i++)
        {
            if (m_LayerWeights[i] > 0f)
                m_Values[i] = AddWeighted(i, m_LayerSums[i], m_Values[i], 1f - m_LayerWeights[i]);
        }

        Array.Clear(m_LayerSums);
        Array.Clear(m_LayerWeights);
    }

    /// <summary>Writes every channel.</summary>
    public void Write()
    {
        for (int i = 0; i < m_Targets.Length; i++)
            m_Targets[i].Write(m_Values[i]);
    }

    /// <summary>Writes only the channels that the clip drives.</summary>
    public void Write(AnimationClip clip)
    {
        foreach (int channel in m_Layout.ChannelsOf(clip))
            m_Targets[channel].Write(m_Values[channel]);
    }

    private Vector4 AddWeighted(int channel, Vector4 sum, Vector4 value, float weight)
    {
        bool isLongWayRound = m_Targets[channel].property == AnimatedProperty.Rotation && Vector4.Dot(sum, value) < 0f;
        return sum + value * (isLongWayRound ? -weight : weight);
    }
}
