using System.Runtime.InteropServices;

namespace Highseat.Engine;

/// <summary>Sends the start, step and frame calls: by execution order, and within one order by hierarchy.</summary>
internal static class ComponentCalls
{
    private static readonly List<Component> s_Unstarted = [];

    // The lists are only ever rebuilt between phases, so game code may change anything while they are walked.
    private static readonly List<Component> s_FixedStep = [];
    private static readonly List<Component> s_Frame = [];
    private static readonly List<Component> s_LateFrame = [];
    private static readonly SortedList<int, List<Component>> s_ByOrder = [];
    private static bool s_IsStale;

    // Whether a phase is walking its list, which a rebuilding would empty under it.
    private static bool s_IsWalking;

    /// <summary>Takes note of a component that has begun to run.</summary>
    public static void Enrol(Component component)
    {
        if (component.callProfile.takesStart && !component.isStarted)
            InsertByOrder(component);
        Reorder(component);
    }

    /// <summary>Takes note that a component came, went or moved in the hierarchy.</summary>
    public static void Reorder(Component component) => s_IsStale |= component.callProfile.phases.Length > 0;

    /// <summary>
    /// Starts every running component that has not started, those that the starts bring about included.
    /// </summary>
    public static void RunStarts()
    {
        while (s_Unstarted.Count > 0)
        {
            var component = s_Unstarted[0];
            s_Unstarted.RemoveAt(0);
            if (component.isRunning && !component.isStarted)
                component.Start();
        }
    }

    /// <summary>
    /// Lets go of the components that no longer run, as those of a closed scene, which the lists would keep alive until
    /// the next phase, past the collection that should take them.
    /// </summary>
    public static void ForgetStopped()
    {
        s_Unstarted.RemoveAll(static component => !component.isRunning);
        if (s_IsStale && !s_IsWalking)
            Rebuild();
    }

    public static void Run(FramePhase phase)
    {
        RunStarts();
        if (s_IsStale)
            Rebuild();

        bool wasWalking = s_IsWalking;
        s_IsWalking = true;
        try
        {
            foreach (var component in CollectionsMarshal.AsSpan(ListOf(phase)))
            {
                if (!component.isRunning)
                    continue;

                try
                {
                    component.Call(phase);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }
        finally
        {
            s_IsWalking = wasWalking;
        }
    }

    private static List<Component> ListOf(FramePhase phase) => phase switch
    {
        FramePhase.FixedStep => s_FixedStep,
        FramePhase.Frame => s_Frame,
        _ => s_LateFrame,
    };

    private static void InsertByOrder(Component component)
    {
        int index = s_Unstarted.Count;
        while (index > 0 && s_Unstarted[index - 1].callProfile.order > component.callProfile.order)
            index--;
        s_Unstarted.Insert(index, component);
    }

    private static void Rebuild()
    {
        s_IsStale = false;
        s_FixedStep.Clear();
        s_Frame.Clear();
        s_LateFrame.Clear();

        foreach (var scene in Scenes.all)
        {
            foreach (var root in scene.roots)
                Collect(root);
        }

        for (int i = 0; i < s_ByOrder.Count; i++)
        {
            var components = s_ByOrder.GetValueAtIndex(i);
            foreach (var component in components)
            {
                foreach (var phase in component.callProfile.phases)
                    ListOf(phase).Add(component);
            }

            components.Clear();
        }
    }

    private static void Collect(Transform transform)
    {
        if (!transform.sceneObject.activeInHierarchy)
            return;

        foreach (var component in transform.sceneObject.components[1..])
        {
            var profile = component.callProfile;
            if (!component.isRunning || profile.phases.Length == 0)
                continue;

            if (!s_ByOrder.TryGetValue(profile.order, out var components))
                s_ByOrder.Add(profile.order, components = []);
            components.Add(component);
        }

        foreach (var child in transform.children)
            Collect(child);
    }
}
