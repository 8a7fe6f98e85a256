/*
 * Drives the lockpick input with a fake pop-up that records what it is told, from taking the focus
 * to being cancelled.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Tests;

public sealed class LockpickInputTests
{
    [Fact]
    public void TheMouseWorksThePickWhileThePopupHasTheFocusAndEscapeClosesIt()
    {
        using var world = ShippedContent.StartWorld();
        var popup = new SceneObject("Pop-up").Add<Popup>();
        popup.sceneObject.Add<InputLockpick>();
        world.Step(2);
        Assert.Equal(
            (FpsInputContext.Menu, true), (FpsInput.currentContext.value, VeskFpsInputManager.captureMouseCursor));

        // The pick starts at 0, so 100 units of mouse travel must arrive as 5, a twentieth of the
        // travel.
        InputFeed.MoveMouse(new Vector2(100f, 0f));
        InputFeed.SetKey(Key.Mouse0, isDown: true);
        world.Step();
        Assert.Equal((5f, true), (popup.angle, popup.isUnderTension));

        world.Press(Key.Escape);
        Assert.Equal((1, FpsInputContext.None), (popup.cancellations, FpsInput.currentContext.value));
    }

    private sealed class Popup : Component, IPickAngleLockpickPopup
    {
        public float angle { get; private set; }

        public bool isUnderTension { get; private set; }

        public int cancellations { get; private set; }

        /// <summary>
        /// Rotation is added up while tension is replaced, so a call sent twice would show in the
        /// angle.
        /// </summary>
        public void ApplyInput(float pickRotation, bool tension) =>
            (angle, isUnderTension) = (angle + pickRotation, tension);

        public void Cancel()
        {
            // Counted, so that a second cancel from one key press would be noticed.
            cancellations++;
            // Going inactive is what lets the input context fall back to None.
            sceneObject.active = false;
        }
    }
}
