/*
 * Checks the on-screen controls that stand in for keys and axes on a touch screen. Each test makes
 * its own TestScreen, because touch is chosen when it is built, then holds the pointer on a
 * control and reads the result through Input, as the game would.
 */
namespace Highseat.Tests;

public sealed class UiTouchTests
{
    private static readonly Rect s_Area = new(0f, 0f, 200f, 200f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeyButtonExistsOnlyForTouch(bool touch)
    {
        using var screen = new TestScreen(touch);
        screen.AddText("Jump", s_Area, screen.Add<UiKeyButton>("Jump", s_Area, null, button => button.key = Key.Space));

        screen.Point(50f, 50f, held: true);
        screen.world.Step();
        Assert.Equal((touch, touch), (Input.WentDown(Key.Space), UiSight.Texts().Contains("Jump")));

        screen.Point(900f, 900f, held: false);
        screen.world.Step();
        Assert.False(Input.IsHeld(Key.Space));
    }

    [Fact]
    public void TheStickLeansNoFurtherThanFullyAndLetsGoWhenHidden()
    {
        using var screen = new TestScreen(touch: true);
        var stick = screen.Add<UiStick>("Stick", s_Area);
        stick.knob = screen.Add<UiRect>("Knob", default, stick);

        screen.Point(150f, 100f, held: true);
        // The stick's middle is at 100, 100 and it leans fully at 100 pixels, so 50 to the right
        // is 0.5. At y = 900 the finger is 800 away and the lean stays at 1.
        Assert.Equal(0.5f, Input.Axis(Input.k_Horizontal));
        screen.Point(100f, 900f, held: true);
        Assert.Equal(1f, Input.Axis(Input.k_Vertical), 0.001f);

        stick.sceneObject.active = false;
        Assert.Equal(0f, Input.Axis(Input.k_Vertical));
    }

    [Fact]
    public void TheLookPadTurnsOnlyInTheFrameOfAMovement()
    {
        using var screen = new TestScreen(touch: true);
        screen.Add<UiLookPad>("Pad", s_Area);
        Input.cursorLocked = true;

        screen.Point(50f, 50f, held: true);
        // Touching down is no movement. The 20 pixels that follow turn by 1, and a frame in which
        // the finger rests must give 0, or the view would keep turning.
        Assert.Equal(0f, Input.Axis(Input.k_MouseX));
        screen.Point(70f, 50f, held: true);
        Assert.Equal(1f, Input.Axis(Input.k_MouseX), 0.001f);
        screen.world.Step();
        Assert.Equal(0f, Input.Axis(Input.k_MouseX));
    }
}
