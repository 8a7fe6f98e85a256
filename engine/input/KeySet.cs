namespace Highseat.Engine;

/// <summary>The keys of one source, sampled once a frame so that an edge lasts exactly one whole frame.</summary>
internal sealed class KeySet
{
    private const int k_KeyCount = (int)Key.PadRight + 1;

    private readonly State[] m_States = new State[k_KeyCount];

    [Flags]
    private enum State : byte
    {
        /// <summary>As last reported.</summary>
        Down = 1,

        /// <summary>Pressed since the last sample, however briefly.</summary>
        Tapped = 2,
        Held = 4,
        WasHeld = 8,

        /// <summary>The interface took this press.</summary>
        Taken = 16,
    }

    public bool IsHeld(Key key) => (Read(key) & State.Held) != 0;

    public bool WasHeld(Key key) => (Read(key) & State.WasHeld) != 0;

    public bool IsTaken(Key key) => (Read(key) & State.Taken) != 0;

    public void Report(Key key, bool isDown)
    {
        if (!IsKnown(key))
            return;

        ref var state = ref m_States[(int)key];
        if (!isDown)
            state &= ~State.Down;
        else if ((state & State.Down) == 0)
            state |= State.Down | State.Tapped;
    }

    public void Take(Key key)
    {
        if (IsHeld(key))
            m_States[(int)key] |= State.Taken;
    }

    public void ReleaseFrom(Key first)
    {
        for (var key = first; (int)key < k_KeyCount; key++)
            Report(key, isDown: false);
    }

    public void Sample()
    {
        foreach (ref var state in m_States.AsSpan())
        {
            var next = state & State.Down;
            if ((state & (State.Down | State.Tapped)) != 0)
                next |= State.Held;

            // A taken press stays taken through the frame of its release.
            if ((state & State.Held) != 0)
                next |= State.WasHeld | state & State.Taken;
            state = next;
        }
    }

    private static bool IsKnown(Key key) => key > Key.None && (int)key < k_KeyCount;

    private State Read(Key key) => IsKnown(key) ? m_States[(int)key] : 0;
}
