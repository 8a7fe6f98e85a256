/*
 * Feeds raw device reports into InputFeed, steps a TestWorld and reads the outcome through Input,
 * so each check sees what game code would see in that frame. Reports, focus and gamepad state must
 * be set before the step that is to pick them up. The link test needs no step: it swaps in a
 * HeadlessPlatform and looks at the pages that platform recorded.
 */
namespace Highseat.Tests;

public sealed class InputTests
{
    /// <param name="reports">Frame by frame, what the device reports before it: d for down and u for up.</param>
    /// <param name="expected">What each frame sees: went Down, Held, went Up, or nothing.</param>
    [Theory]
    [InlineData("d,,u,", "DHU-")]
    [InlineData("du,,", "DU-")]
    [InlineData("d,d,u,d", "DHUD")]
    public void AnEdgeLastsOneWholeFrame(string reports, string expected)
    {
        using var world = new TestWorld();

        // Select is lazy and Concat drains it in order, so each frame's reports are fed just
        // before its own step. For "du,," both reports fall in the first frame, which shows D; the
        // release shows as U one frame later.
        string seen = string.Concat(reports.Split(',').Select(frame =>
        {
            foreach (char report in frame)
                InputFeed.SetKey(Key.W, report == 'd');
            world.Step();
            // Edges are asked before the held state, so a frame in which both are true is written
            // as its edge.
            return Input.WentDown(Key.W) ? 'D' : Input.WentUp(Key.W) ? 'U' : Input.IsHeld(Key.W) ? 'H' : '-';
        }));

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void LosingTheFocusReleasesKeysSticksAndCursor()
    {
        using var world = new TestWorld();
        Input.cursorLocked = true;
        InputFeed.SetKey(Key.W, isDown: true);
        InputFeed.gamepad = new GamepadState(new Vector2(0.1f, 0f), Vector2.UnitY, 0f, 0f);
        world.Step();
        Assert.Equal((0f, 1f), (Input.Axis("Horizontal"), Input.Axis("Gamepad AxisInv 5")));

        InputFeed.hasFocus = false;
        world.Step();

        // The gamepad state is left untouched, so the zero can only come from the lost focus.
        Assert.Equal((true, 0f, false), (Input.WentUp(Key.W), Input.Axis("Gamepad AxisInv 5"), Input.isCursorCaptured));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var platform = new HeadlessPlatform();
        using var world = new TestWorld(options => options with { platform = platform });

        foreach (string address in (string[])["file:///bin/sh", "/bin/sh", "calc.exe", "", "https://example.com/a"])
            Device.OpenLink(address);

        Assert.Equal([new Uri("https://example.com/a")], platform.openedPages);
    }
}
