/*
 * Assembles two interface templates in code: a keypad for typing a door code, and the overlay
 * shown while a lock is picked. Each property passes a key and a builder to Baked.Once. The
 * builder creates the widgets and stores those that change in the popup component's fields, so the
 * popup's own code can fill in the texts that start empty here.
 */
using VeskFPS;
using VeskFPS.Samples;

namespace Highseat.Content;

/// <summary>The templates of the pop-ups that locks show.</summary>
internal static class LockPopups
{
    public static KeypadPopup Keypad => Baked.Once("locks/keypad", BuildKeypad);

    public static LockpickPopupUI Picking => Baked.Once("locks/picking", BuildPicking);

    private static KeypadPopup BuildKeypad()
    {
        var root = Template.Create("Keypad Pop-up").Add<UiRect>().Sized(512f, 744f);
        var popup = root.sceneObject.Add<KeypadPopup>();
        // The sound source sits on the same object as the popup, along with the clips for a press,
        // a pass and a fail.
        root.sceneObject.Add<SoundSource>(source => source.group = Mix.Effects);
        (popup.m_ButtonAudio, popup.m_PassAudio, popup.m_FailAudio) =
            ([WorldSounds.Beep], InterfaceSounds.Tick, InterfaceSounds.Invalid);
        (popup.m_MissingCharacters, popup.m_CloseOnFail, popup.m_CompletionDelay) =
            (KeypadPopup.MissingCharacter.Dash, false, 0.6f);

        var panel = root.Panel("Panel").Fill().PopsIn();
        panel.CloseButton().Calls(() => popup.Back());
        var body = panel.Box("Body").Fill(Spacing.k_Margin);
        body.Label("Title", "ENTER CODE", TextStyle.Heading).AlongTop(48f);
        popup.m_ReadoutText = body.Well("Display").AlongTop(120f, new Edges { top = 64f })
            .Label("Readout", "", TextStyle.Banner with { size = 80f, colour = Theme.Leaf, tracking = 0.3f }).Fill();
        // Twelve buttons in three columns make four rows. At 100 each they take 400 of the 448,
        // leaving 48 for the three gaps between rows.
        AddKeys(popup, body.Grid("Keys", new Vector2(132f, 100f), columns: 3, Spacing.k_Near).AlongBottom(448f));

        // Moved left by 310, more than its own width of 280, so the note lies beside the panel and
        // does not cover the keys.
        var note = root.Plate("Note", Theme.Cream, radius: 4f).Sized(280f, 180f).At(Align.TopLeft, -310f, -90f)
            .Turned(5f);
        note.Label("Caption", "Door code", TextStyle.Body with { colour = Theme.Moss }).AlongTop(80f);
        popup.m_DiscoveredObject = note.sceneObject;
        popup.m_DiscoveredText = note.Label("Code", "", TextStyle.Title with { colour = Theme.Night })
            .AlongBottom(130f);
        return popup;
    }

    private static void AddKeys(KeypadPopup popup, UiGrid grid)
    {
        // Creation order is the order in the grid, so it matters here. The spread runs the query
        // at once and makes 1 to 9 first; Clear, 0 and Delete then follow as the bottom row.
        UiButton[] oneToNine = [.. Enumerable.Range(1, 9).Select(Digit)];
        popup.m_ClearButton = grid.Button("Clear", "CLR", ButtonLook.Danger).Silent();
        // Zero goes first so that a button's index equals its digit. The starting selection relies
        // on this: index 5 is the 5 key, in the middle of the pad.
        popup.m_DigitButtons = [Digit(0), .. oneToNine];
        popup.m_DeleteButton = grid.Button("Delete", "DEL").Silent().Shortcut(Key.Backspace);
        popup.m_StartingSelection = popup.m_DigitButtons[5];

        // The shortcut is found by adding to the enum value, as in Digit0 + 7 for the 7 key, so
        // the digit has to stay within 0 to 9.
        UiButton Digit(int digit) => grid.Button($"Digit {digit}", $"{digit}").Silent().Shortcut(Key.Digit0 + digit)
            .With(button => button.caption.fontSize = 44f);
    }

    private static LockpickPopupUI BuildPicking()
    {
        var root = Template.Create("Picking Pop-up").Add<UiRect>().Fill();
        var popup = root.sceneObject.Add<LockpickPopupUI>();

        var facts = root.Glass("Facts").Sized(460f, 128f).Inset(Align.TopLeft)
            .Column("Lines", Spacing.k_Tight).Fill(Spacing.k_Apart);
        popup.m_DifficultyText = facts.Label("Difficulty", "", TextStyle.Figure, Align.Left).Sized(400f, 40f);
        popup.m_PickCountText =
            facts.Label("Picks", "", TextStyle.Body with { colour = Theme.Brass }, Align.Left).Sized(400f, 32f);
        // The group is the label's own object, so switching it off hides the pick count and leaves
        // the difficulty line showing.
        popup.m_PickCountGroup = popup.m_PickCountText.sceneObject;

        root.Glass("Help").Sized(1240f, 72f).Inset(Align.Bottom).Label(
                "Text",
                "Move the mouse to set the pick  ·  Hold the left button to turn  ·  Esc gives up",
                TextStyle.Body)
            .Fill();
        return popup;
    }
}
