/*
 * Opens a hunt with the selected mode stored before the scene loads, and checks that stalking and
 * its keys are listed for mode 1 but not for mode 0.
 */
namespace Highseat.Tests;

public sealed class HuntPanelTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheObjectiveListsStalkingOnlyWhereThePlayerCanWalk(int mode, bool listsStalking)
    {
        using var hunt = new RunningHunt(prepare: () => GameStaticValues.SelectedMode = mode).Open();

        Assert.True(RunningGame.Shows("Reload"));
        Assert.Equal(listsStalking, RunningGame.Shows("Stalk"));
        Assert.Equal(listsStalking, RunningGame.Shows("W A S D"));
    }
}
