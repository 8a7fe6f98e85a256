/*
 * Refreshes the gamepad first, then passes Escape or the gamepad's menu button to the newest
 * escape handler, unless text is being typed.
 */
using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>The input manager's work in each frame, done before any handler reads.</summary>
[ExecutionOrder(-200)]
internal sealed class InputManagerCompanion : Component
{
    protected override void OnFrame()
    {
        if (!VeskFpsInputManager.instance.Exists())
            return;

        // Comes first, so that its change event is raised before any escape handler runs in this
        // frame.
        VeskFpsInputManager.instance.CheckGamepads();
        VeskFpsInputManager.gamepad.ReadButtons();

        bool pressed = Input.WentDown(VeskFpsInputManager.k_MenuKey)
            || VeskFpsInputManager.gamepad.GetButtonDown(FpsInputButton.Menu);
        if (pressed && Ui.selected is not { isTyping: true })
            VeskFpsInputManager.HandleEscape();
    }
}
