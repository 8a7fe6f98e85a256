/*
 * Checks when a wieldable tool starts, ticks and ends its primary and secondary modules. DrawTool
 * makes an item with a WieldableTool, lets the test fit the modules, and returns the tool that is
 * in the hands. The test then works the buttons and advances the world. Recorder modules write
 * down the calls they get; the other tests use real modules and look at health, supplies and end
 * events.
 */
using VeskFPS.WieldableTools;

namespace Highseat.Tests;

public sealed class ToolTests
{
    /// <param name="script">
    /// P and S press the two buttons, p and s release them, i interrupts, b blocks, x puts the tool away, and a point
    /// is a
    /// fixed step.
    /// </param>
    /// <param name="calls">
    /// Brackets are the primary action's start and end and 1 its ticks; braces and 2 the secondary's.
    /// </param>
    [Theory]
    [InlineData("P...p..", "[111]")]
    [InlineData("Pp...", "[1]")]
    [InlineData("P.S.p..s.", "[11]{22}")]
    [InlineData("P.Ss.p..", "[11]")]
    [InlineData("S..i..", "{22}")]
    [InlineData("S.b.sP.", "{2}")]
    [InlineData("Pb..", "")]
    [InlineData("P..x", "[11]")]
    [InlineData("Px..", "")]
    public void CallsItsModulesInStepWithTheButtons(string script, string calls)
    {
        using var carrier = new Carrier();
        var tool = DrawTool(carrier, (item, made) =>
        {
            // The null entry makes sure that the tool passes over an empty module place.
            made.m_PrimaryModules = [item.Add<Recorder>(recorder => recorder.marks = "[1]"), null];
            made.m_SecondaryModules = [item.Add<Recorder>(recorder => recorder.marks = "{2}")];
        });
        var heard = new List<char>();
        // One list for both recorders keeps their calls in order. It is set on the drawn tool,
        // since that one, not the template's, receives the calls.
        tool.GetAll<Recorder>().ForEach(recorder => recorder.heard = heard);
        var moves = new Dictionary<char, Action>
        {
            ['P'] = tool.PrimaryPress,
            ['p'] = tool.PrimaryRelease,
            ['S'] = tool.SecondaryPress,
            ['s'] = tool.SecondaryRelease,
            ['i'] = tool.Interrupt,
            ['b'] = () => tool.Get<Recorder>()!.blocks = true,
            ['x'] = () => carrier.inventory.SelectNextSlot(),
            ['.'] = () => carrier.world.Step(),
        };

        // "Pp..." still gives one tick, because a press is kept until the next step; in "Pb.." and
        // "Px.." the action is stopped before that step and leaves no mark. "P.S.p..s." goes on to
        // the secondary because S is still held when the primary ends, but in "P.Ss.p.." it was
        // released by then and is forgotten.
        foreach (char move in script)
            moves[move]();

        Assert.Equal(calls, string.Concat(heard));
    }

    [Theory]
    [InlineData(0.5f, 50f)]
    [InlineData(3f, 70f)]
    public void AChargedHealWorksOnlyIfHeldToTheEnd(float seconds, float health)
    {
        using var carrier = new Carrier();
        var tool = DrawTool(carrier, (item, made) => made.m_PrimaryModules =
        [
            item.Add<ChargeToolAction>(charge => charge.m_ChargeDuration = 1f),
            item.Add<HealToolAction>(heal => (heal.m_Timing, heal.m_HealAmount) = (WieldableToolActionTiming.End, 20)),
        ]);
        carrier.character.healthManager!.health = 50f;

        tool.PrimaryPress();
        // The charge takes 1 second: 0.5 falls short and health stays at 50, while 3 seconds give
        // a single heal of 20, with nothing more for the extra time.
        carrier.world.Run(seconds);
        tool.PrimaryRelease();
        carrier.world.Step(2);

        Assert.Equal(health, carrier.character.healthManager.health);
    }

    [Theory]
    [InlineData(3, 80f, 0)]
    [InlineData(9, 100f, 4)]
    public void AHeldHealEndsWhenItsSuppliesRunOutOrItIsDone(int bandages, float health, int left)
    {
        const WieldableToolActionTiming k_Held = WieldableToolActionTiming.Continuous;
        using var carrier = new Carrier();
        carrier.Give(carrier.Stack(2, bandages, most: 9));
        var tool = DrawTool(carrier, (item, made) => made.m_PrimaryModules =
        [
            item.Add<HealToolAction>(heal => (heal.m_Timing, heal.m_HealAmount, heal.m_HealInterval) = (k_Held, 10, 5)),
            item.Add<ConsumeInventoryItemToolAction>(use =>
                (use.m_Timing, use.m_ItemKey, use.m_ConsumeInterval) = (k_Held, 2, 5)),
        ]);
        carrier.character.healthManager!.health = 50f;
        int ends = 0;
        tool.onPrimaryActionEnd += () => ends++;

        // Each heal of 10 uses up one of item 2. From 50, 3 bandages reach 80 and run out, while 9
        // reach 100 after 5 and leave 4. The button is not released, so the one end comes from the
        // modules.
        tool.PrimaryPress();
        carrier.world.Run(2f);

        Assert.Equal((health, left, 1), (carrier.character.healthManager.health, carrier.QuantityOf(2), ends));
    }

    [Fact]
    public void AnInterruptAtTheStartEndsTheActionInThatStep()
    {
        using var carrier = new Carrier();
        var tool = DrawTool(carrier, (item, made) =>
            made.m_PrimaryModules = [item.Add<EventToolAction>(action => action.m_Event.Bind(() => made.Interrupt()))]);
        int ends = 0;
        tool.onPrimaryActionEnd += () => ends++;

        tool.PrimaryPress();
        // The button is still held, so the end comes from the interrupt, and it must be reported
        // once.
        carrier.world.Step();

        Assert.Equal(1, ends);
    }

    /// <summary>From here on, each frame is one fixed step.</summary>
    private static WieldableTool DrawTool(Carrier carrier, Action<SceneObject, WieldableTool> fit)
    {
        carrier.world.frameTime = Clock.fixedStep;
        // The inner Add is an argument of fit and so runs first; the tool exists on the item
        // before the modules are assigned to it.
        return carrier.Draw<WieldableTool>(carrier.Wielding(item => fit(item, item.Add<WieldableTool>())));
    }

    private sealed class Recorder : BaseWieldableToolModule
    {
        /// <summary>What it notes at the start, at each tick and at the end.</summary>
        [Designer] public string marks = "";

        public List<char> heard { get; set; } = [];

        public bool blocks { get; set; }

        public override bool blocking => blocks;

        public override bool isValid => true;

        public override WieldableToolActionTiming timing => (WieldableToolActionTiming)7;

        public override void FireStart() => heard.Add(marks[0]);

        public override void FireEnd(bool success) => heard.Add(marks[2]);

        public override bool TickContinuous()
        {
            // Returning true lets the action go on, so it ends through the buttons, a block, an
            // interrupt or the tool being put away.
            heard.Add(marks[1]);
            return true;
        }
    }
}
