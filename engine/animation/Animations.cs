namespace Highseat.Engine;

/// <summary>Animation's share of the frame: clips, then tweens, then the constraints that follow both.</summary>
internal static class Animations
{
    private static readonly List<AnimationSource> s_Sources = [];
    private static readonly List<AnimationSource> s_Due = [];
    private static readonly List<FollowConstraint> s_Constraints = [];

    public static void Add(AnimationSource source) => s_Sources.Add(source);

    public static void Remove(AnimationSource source) => s_Sources.Remove(source);

    public static void Add(FollowConstraint constraint) => s_Constraints.Add(constraint);

    public static void Remove(FollowConstraint constraint) => s_Constraints.Remove(constraint);

    public static void RunFixedStep() => StepSources(isFixedStep: true);

    public static void RunFrame()
    {
        StepSources(isFixedStep: false);
        ScaleTweens.Step(Clock.frameTime);
        foreach (FollowConstraint constraint in s_Constraints)
            constraint.Apply();
    }

    private static void StepSources(bool isFixedStep)
    {
        // From a copy, because a clip's event may start and stop other sources.
        s_Due.AddRange(s_Sources);
        foreach (AnimationSource source in s_Due)
        {
            if (source.isRunning && isFixedStep == (source.timing == AnimationTiming.FixedStep))
                Guard.Run(source, static source => source.Step());
        }

        s_Due.Clear();
    }
}
