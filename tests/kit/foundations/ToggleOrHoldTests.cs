/*
 * Feeds a toggle-or-hold state one frame of input at a time and compares the string of its
 * reports, + for on and - for off. Create wires the callbacks to m_Reports and the block to
 * m_Blocked, so a test sets the field before it feeds the frame.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class ToggleOrHoldTests
{
    private string m_Reports = "";
    private bool m_Blocked;

    // A frame each: t toggles, h holds, b is both, x is blocked, . is idle; 0 and 1 set the latch from code.
    [Theory]
    [InlineData("tt", "+-")]
    [InlineData("hhh..", "+-")]
    [InlineData("hb..", "+")]
    [InlineData("txx.", "+-+")]
    [InlineData("t1", "+")]
    [InlineData("t0.", "+--")]
    public void ReportsEachChangeOfTheStateInEffect(string frames, string reports)
    {
        var state = Create();

        foreach (char frame in frames)
        {
            m_Blocked = frame == 'x';
            // A blocked frame feeds no input, yet the latch survives it: "txx." reports on, off at
            // the first x, and on again at the dot.
            if (char.IsDigit(frame))
                state.on = frame == '1';
            else
                state.SetInput(toggle: frame is 't' or 'b', hold: frame is 'h' or 'b');
        }

        Assert.Equal(reports, m_Reports);
    }

    [Fact]
    public void ALoadedStateIsReportedAndAMissingOneIsNot()
    {
        var saved = new ToggleOrHold();
        saved.Toggle();
        var loaded = Create();

        SaveRoundTrip.Copy(writer => saved.WriteProperties(writer, "aim"), reader =>
        {
            // Nothing was saved under this key, so reading it must report nothing; the one + comes
            // from "aim".
            loaded.ReadProperties(reader, "sprint");
            loaded.ReadProperties(reader, "aim");
        });

        Assert.True(loaded.on);
        Assert.Equal("+", m_Reports);
    }

    private ToggleOrHoldEvent Create() => new(() => m_Reports += "+", () => m_Reports += "-", () => m_Blocked);
}
