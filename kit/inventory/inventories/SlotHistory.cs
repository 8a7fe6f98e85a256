namespace VeskFPS;

/// <summary>Operations on a row of slot numbers, the most recently chosen first.</summary>
internal static class SlotHistory
{
    /// <summary>A slot that is not in the row pushes the last one out.</summary>
    public static void MoveToFront(Span<int> history, int slot)
    {
        int place = history.IndexOf(slot);
        history[..(place < 0 ? history.Length - 1 : place)].CopyTo(history[1..]);
        history[0] = slot;
    }

    /// <summary>Closes the gap, and leaves -1 at the end.</summary>
    public static void Forget(Span<int> history, int slot)
    {
        int place = history.IndexOf(slot);
        if (place < 0)
            return;

        history[(place + 1)..].CopyTo(history[place..]);
        history[^1] = -1;
    }
}
