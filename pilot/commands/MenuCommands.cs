using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.Samples;

namespace Highseat.Pilot;

/// <summary>Commands for the kit's menus, whose rows are one control with several parts.</summary>
internal static class MenuCommands
{
    /// <param name="across">Where in the part's width, from 0 to 1.</param>
    [Command("click-part")]
    public static void ClickPart(Flight flight, string row, string part, float across = 0.5f)
    {
        InputCommands.Hover(flight, row);
        var area = UiSight.Find(row)?.owner.GetAllInChildren<UiRect>().Find(rect => rect.name == part)?.screenArea
            ?? throw new PilotFailure($"\"{row}\" has no part \"{part}\".");
        InputFeed.pointer = area.min + area.size * new Vector2(across, 0.5f);
        flight.Step();
        InputCommands.Press(flight, Key.Mouse0);
    }

    /// <summary>Fails unless a part of a row of the kit's menus shows a picture, such as a save's thumbnail.</summary>
    [Command("pictured")]
    public static void Pictured(Flight flight, string row, string part)
    {
        var control = UiSight.Find(row) ?? throw new PilotFailure($"No control \"{row}\" is shown.");
        var picture = control.owner.GetAllInChildren<UiPicture>().Find(picture => picture.name == part)
            ?? throw new PilotFailure($"\"{row}\" has no picture \"{part}\".");
        if (!picture.sceneObject.activeInHierarchy || !picture.enabled || !picture.texture.Exists())
            throw new PilotFailure($"\"{row}\" shows no {part}.");
    }

    [Command("selected")]
    public static void Selected(Flight flight, string name)
    {
        if (Ui.selected?.name != name)
            throw new PilotFailure($"The selection is {Ui.selected?.name ?? "none"}.");
    }

    /// <summary>Fails unless time, cursor, HUD and input focus are as the menus on screen would have them.</summary>
    [Command("consistent")]
    public static void Consistent(Flight flight)
    {
        flight.RunUntil(() => Scenes.Find<BaseMenu>() is not null, ScreenCommands.k_Patience, "There is no menu.");
        flight.Run(0.1f);
        if (Scenes.Find<BaseMenu>() is not { } menu)
            return;

        bool hasStrip = Scenes.Find<MenuNavControls>() is not null;
        bool hasPopup = Scenes.Find<BasePopup>() is not null;
        bool isOpen = hasStrip || hasPopup;
        Require(VeskFpsTimeScale.isPaused == (hasStrip && menu is InGameMenu), "time");
        Require((FpsInput.currentContext == FpsInputContext.Menu) == isOpen, "input focus");
        Require(Input.cursorLocked == (FpsInput.currentContext == FpsInputContext.Character), "cursor");
        Require(Ui.takesInput || ScreenCommands.IsShown("???"), "interface's input");
        if (Scenes.Find<HudHider>(includeInactive: true) is { } hud && FirstPersonCamera.current is not null)
            Require(hud.sceneObject.active != hasPopup && hud.Get<UiGroup>()?.alpha < 1f == hasStrip, "HUD");

        void Require(bool holds, string what)
        {
            if (!holds)
                throw new PilotFailure($"The {what} is wrong for a menu with strip {hasStrip} and pop-up {hasPopup}.");
        }
    }
}
