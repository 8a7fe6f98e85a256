/*
 * Turns life-cycle calls into text that tests can compare: the overrides pass their names to Note,
 * which writes to the journal first and then runs the reaction, so that whatever the reaction
 * causes is listed after its trigger.
 */
namespace Highseat.Tests;

/// <summary>Writes each call that it gets into a journal, as "name.Call", and may react to one of them.</summary>
internal class Probe : Component
{
    public List<string> journal { get; set; } = [];

    public (string call, Action<Probe> action)? reaction { get; set; }

    public static Probe On(SceneObject owner, List<string> journal, (string, Action<Probe>)? reaction = null) =>
        owner.Add<Probe>(probe => (probe.journal, probe.reaction) = (journal, reaction));

    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnFixedStep() => Note("Step");

    protected override void OnFrame() => Note("Frame");

    protected override void OnLateFrame() => Note("Late");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string call)
    {
        journal.Add($"{name}.{call}");
        if (reaction is var (trigger, action) && trigger == call)
        {
            // Cleared before the action runs, since the action may bring about the same call
            // again: blinking inside "Enable" would otherwise never end.
            reaction = null;
            action(this);
        }
    }
}
