namespace Highseat.Engine;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> s_Running = [];

    // Whether routines are being resumed: one may close the scenes, and the list is walked by place.
    private static bool s_IsResuming;

    public static Routine? Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Begin();
        if (routine.isDone)
            return null;

        // Listed after any routine that it started and now waits for, so that both can end in one frame.
        s_Running.Add(routine);
        return routine;
    }

    public static void ResumeInFrame()
    {
        Resume(static kind => kind is not (WaitKind.FixedStep or WaitKind.EndOfFrame));
        s_Running.RemoveAll(static routine => routine.isDone);
    }

    /// <summary>
    /// Drops the routines that have ended, as those of a closed scene, which the next frame would drop: until then
    /// their owners and what those reach, the whole scene, outlive a collection of the heap. Not while routines run,
    /// which are walked by place.
    /// </summary>
    public static void ForgetDone()
    {
        if (!s_IsResuming)
            s_Running.RemoveAll(static routine => routine.isDone);
    }

    public static void ResumeAfterFixedStep() => Resume(static kind => kind == WaitKind.FixedStep);

    public static void ResumeAtEndOfFrame() => Resume(static kind => kind == WaitKind.EndOfFrame);

    private static void Resume(Func<WaitKind, bool> isItsTurn)
    {
        // Routines that start during the pass wait for the next one.
        bool wasResuming = s_IsResuming;
        s_IsResuming = true;
        try
        {
            int count = s_Running.Count;
            for (int i = 0; i < count; i++)
            {
                var routine = s_Running[i];
                if (!routine.isDone && isItsTurn(routine.waitKind))
                    routine.ResumeIfDue();
            }
        }
        finally
        {
            s_IsResuming = wasResuming;
        }
    }
}
