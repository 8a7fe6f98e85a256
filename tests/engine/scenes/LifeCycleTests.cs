/*
 * Pins down when components are created, enabled, started, called each frame, disabled and
 * destroyed, and how look-ups, errors and reparenting behave meanwhile. Probes on several objects
 * write into one shared journal, so its order is the order of calls across the whole scene. A test
 * arranges objects, steps the world and compares the journal or the logged errors.
 */
namespace Highseat.Tests;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// The theory's rows name these by key. A probe runs its reaction once, inside the call that
    /// triggers it. The blink is a tuple assignment, which sets its targets from left to right:
    /// first off, then on.
    /// </summary>
    private static readonly Dictionary<string, Action<Probe>> s_Reactions = new()
    {
        ["nothing"] = _ => { },
        ["disables itself"] = probe => probe.enabled = false,
        ["enables itself"] = probe => probe.enabled = true,
        ["deactivates its object"] = probe => probe.sceneObject.active = false,
        ["blinks its object"] = probe => (probe.sceneObject.active, probe.sceneObject.active) = (false, true),
        ["destroys its object"] = probe => probe.sceneObject.Destroy(),
        ["adds a child"] = probe => Probe.On(probe.sceneObject.AddChild("c"), probe.journal),
        ["frees its child"] = probe => probe.transform.GetChild(0).SetParent(null),
    };

    /// <summary>
    /// A frame this short brings no fixed step in the first step of a world, so the theory's
    /// journals hold no "Step"; the second step brings one.
    /// </summary>
    private readonly TestWorld m_World = new() { frameTime = 0.01f };
    private readonly List<string> m_Journal = [];

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Calls before the bar come from activation, those after it from one step. Deactivation acts
    /// at once, so in "Frame" b loses its own call, while destruction waits until the late calls
    /// are done. A child added in "Frame" is created on the spot, starts after the frame calls and
    /// still gets its late call. The freed child is enabled before its former parent and so starts
    /// first, yet frame calls keep to the hierarchy.
    /// </summary>
    [Theory]
    [InlineData("Create", "nothing",
        "a.Create a.Enable b.Create b.Enable | a.Start b.Start a.Frame b.Frame a.Late b.Late")]
    [InlineData("Create", "disables itself", "a.Create b.Create b.Enable | b.Start b.Frame b.Late")]
    [InlineData("Create", "deactivates its object", "a.Create |")]
    [InlineData("Enable", "enables itself",
        "a.Create a.Enable b.Create b.Enable | a.Start b.Start a.Frame b.Frame a.Late b.Late")]
    [InlineData("Enable", "deactivates its object", "a.Create a.Enable a.Disable |")]
    [InlineData("Enable", "blinks its object",
        "a.Create a.Enable a.Disable a.Enable b.Create b.Enable | a.Start b.Start a.Frame b.Frame a.Late b.Late")]
    [InlineData("Start", "disables itself",
        "a.Create a.Enable b.Create b.Enable | a.Start a.Disable b.Start b.Frame b.Late")]
    [InlineData("Frame", "deactivates its object",
        "a.Create a.Enable b.Create b.Enable | a.Start b.Start a.Frame a.Disable b.Disable")]
    [InlineData("Frame", "destroys its object",
        "a.Create a.Enable b.Create b.Enable | "
        + "a.Start b.Start a.Frame b.Frame a.Late b.Late a.Disable b.Disable a.Destroy b.Destroy")]
    [InlineData("Frame", "adds a child",
        "a.Create a.Enable b.Create b.Enable | "
        + "a.Start b.Start a.Frame c.Create c.Enable b.Frame c.Start a.Late b.Late c.Late")]
    [InlineData("Create", "frees its child",
        "a.Create b.Create b.Enable a.Enable | b.Start a.Start a.Frame b.Frame a.Late b.Late")]
    public void CallsComeInOrderWhateverTheyDo(string during, string reaction, string expected)
    {
        // Inactive at first, so that both probes and the reaction are in place before the first
        // call; activation then sets off the whole sequence.
        var parent = new SceneObject("a") { active = false };
        Probe.On(parent, m_Journal, (during, s_Reactions[reaction]));
        Probe.On(parent.AddChild("b"), m_Journal);

        parent.active = true;
        m_Journal.Add("|");
        m_World.Step();

        Assert.Equal(expected, string.Join(' ', m_Journal));
    }

    [Fact]
    public void ADisabledComponentIsCreatedAtOnceAndStartedWhenEnabled()
    {
        // The configuring action runs before OnCreate, so the probe already has its journal and is
        // already disabled when it is created.
        var probe = new SceneObject("a").Add<Probe>(probe => (probe.journal, probe.enabled) = (m_Journal, false));
        m_World.Step();
        Assert.Equal(["a.Create"], m_Journal);

        probe.enabled = true;
        m_World.Step();
        Assert.Equal("a.Create a.Enable a.Start a.Step a.Frame a.Late", string.Join(' ', m_Journal));
    }

    [Fact]
    public void FrameCallsFollowExecutionOrderAndThenTheHierarchy()
    {
        var first = Probe.On(new SceneObject("a"), m_Journal);
        var second = Probe.On(new SceneObject("b"), m_Journal);
        new SceneObject("early").Add<EarlyProbe>(probe => probe.journal = m_Journal);
        m_World.Step();

        // Now a is a child of b, and a parent is called before its children, so the two change
        // places. The early probe stays first, although it was added last, because of its
        // execution order.
        first.transform.SetParent(second.transform);
        m_World.Step();

        Assert.Equal(
            "early.Frame a.Frame b.Frame early.Frame b.Frame a.Frame",
            string.Join(' ', m_Journal.Where(call => call.EndsWith("Frame", StringComparison.Ordinal))));
    }

    [Fact]
    public void TemplatesAndInactiveObjectsAnswerLookUpsAndGetNoCalls()
    {
        var template = Template.Create("t");
        var inTemplate = Probe.On(template.AddChild("child"), m_Journal);
        var root = new SceneObject("root");
        var hidden = root.AddChild("hidden");
        hidden.active = false;
        var inHidden = Probe.On(hidden, m_Journal);

        Assert.Same(inTemplate, template.GetInChildren<Probe>());
        Assert.Null(root.GetInChildren<Probe>());
        Assert.Same(inHidden, root.GetInChildren<Probe>(includeInactive: true));
        Assert.Same(inHidden, hidden.GetInParents<Probe>());

        // The hidden probe was never created, so its destruction is not announced to it either.
        root.Destroy();
        m_World.Step();
        Assert.Empty(m_Journal);
    }

    [Fact]
    public void WhatIsDestroyedCountsAsNoneFromTheEndOfTheFrame()
    {
        var root = new SceneObject("root");
        object stored = Probe.On(root.AddChild("child"), m_Journal);
        root.DestroyAfter(0.1f);

        m_World.Run(0.09f);
        Assert.True(stored.Exists());
        // Brings the time to 0.12 s, past the delay of 0.1 s. The object itself outlives its
        // destruction in memory, which is why its name can still be read below.
        m_World.Run(0.03f);
        Assert.False(stored.Exists());
        Assert.Equal("child", ((Probe)stored).name);
        Assert.Empty(Scenes.active.roots.ToArray());
    }

    [Fact]
    public void AnExceptionIsLoggedWithThePathAndTheFrameGoesOn()
    {
        var root = new SceneObject("root");
        Probe.On(root.AddChild("faulty"), m_Journal, ("Frame", _ => throw new InvalidOperationException("Oops")));
        // Comes after the faulty sibling in the hierarchy, so its frame call shows that the
        // exception did not end the round.
        Probe.On(root.AddChild("sound"), m_Journal);

        m_World.Step();

        Assert.Contains("sound.Frame", m_Journal);
        Assert.Equal("root/faulty (Probe)", Assert.Single(m_World.TakeErrors()).source);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndRefusesCyclesAndNaN()
    {
        var parent = new SceneObject("parent").transform;
        parent.SetPose(new Vector3(1f, 2f, 3f), Quaternion.FromEuler(0f, 90f, 0f));
        parent.localScale = new Vector3(2f);
        var child = new SceneObject("child").transform;
        child.position = new Vector3(5f, 2f, 3f);

        // The child is 4 m along x from a parent turned by 90 degrees and scaled by 2, which makes
        // it 2 m along the parent's own z.
        child.SetParent(parent);
        // This cycle and the NaN below are each refused with a logged error and leave the pose as
        // it was, hence the count of two.
        parent.SetParent(child);
        child.position = new Vector3(float.NaN);

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2f), child.localPosition) < 1e-5f);
        Assert.Equal(Vector3.One, child.worldScale);
        Assert.Equal(2, m_World.TakeErrors().Count);
    }

    [ExecutionOrder(-1)]
    private sealed class EarlyProbe : Probe;
}
