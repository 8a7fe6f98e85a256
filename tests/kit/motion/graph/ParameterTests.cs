/*
 * Exercises number, switch and trigger parameters directly, without a graph or a character.
 * Listeners collect the reported values in a list, so the tests check how often a change is
 * reported as well as the final value.
 */
using VeskFPS.CharacterMotion.Parameters;

namespace Highseat.Tests;

public sealed class ParameterTests
{
    [Fact]
    public void ANumberReportsOnlyRealChangesAndReturnsToItsStart()
    {
        var fuel = new FloatParameter { m_StartingValue = 3f };
        List<float> reported = [];
        fuel.onValueChanged += reported.Add;

        Assert.Equal(3f, fuel.value);
        // Neither a reset at the starting value nor a change of a millionth is reported; only the
        // drop to 1 and the return to 3 are.
        fuel.ResetValue();
        fuel.value = 3.000001f;
        fuel.value = 1f;
        fuel.ResetValue();

        Assert.Equal([1f, 3f], reported);
        Assert.Equal(3f, fuel.value);
    }

    [Fact]
    public void TheFirstInputDoesNotLoseASwitchsStartingValue()
    {
        SwitchParameter held = new() { m_StartingValue = true }, toggled = new() { m_StartingValue = true };

        // Hold(false) on an untouched switch is no release and leaves it on, while a toggle flips
        // the starting true to false.
        held.Hold(false);
        toggled.SetInput(toggle: true, hold: false);

        Assert.Equal((true, false), (held.on, toggled.on));
    }

    [Fact]
    public void ASwitchReportsAToggleTwiceAndNothingWhileBlocked()
    {
        using var world = new TestWorld();
        var sprint = new SwitchParameter { name = "sprint" };
        List<bool> reported = [];
        sprint.onValueChanged += reported.Add;

        sprint.Toggle();
        // Blockers are counted. The first turns the switch off, and it comes on again only when
        // both are gone. One removal too many logs an error that names the switch.
        sprint.AddBlocker();
        sprint.AddBlocker();
        sprint.Hold(true);
        sprint.RemoveBlocker();
        Assert.False(sprint.on);
        sprint.RemoveBlocker();
        sprint.RemoveBlocker();

        Assert.Equal([true, true, false, true], reported);
        Assert.EndsWith("switch property: sprint", Assert.Single(world.TakeErrors()).message);
    }

    [Fact]
    public void ABlockedTriggerIsClearedAndIgnoresRequests()
    {
        var jump = new TriggerParameter();

        jump.Trigger();
        jump.AddBlocker();
        jump.Trigger();
        jump.RemoveBlocker();

        Assert.False(jump.PeekTrigger());
    }
}
