/*
 * Builds one row for each listed input button and keeps its two keys in step with the key
 * bindings. Initialise calls LoadOptions once, which makes the rows, groups them by category and
 * orders them under headings. Show refills the rows and then listens for rebinds, and Hide saves
 * and stops listening. A row starts the capture of a key by itself; the panel only writes the
 * resulting key into the row that belongs to the button.
 */
using VeskFPS.Constants;

namespace VeskFPS.Samples;

/// <summary>Lists the input buttons with their keys, under a heading for each category.</summary>
public sealed class OptionsMenuInputBindings : OptionsMenuPanel
{
    /// <summary>The parent of the headings and the rows.</summary>
    [Designer] internal Transform m_ContainerTransform = null!;

    /// <summary>Chooses the <see cref="KeyboardLayout"/> that a reset is for; Qwerty without one.</summary>
    [Designer] internal MultiInputMultiChoice? m_KeyboardLayoutMultiChoice;

    /// <summary>Restores the default keys.</summary>
    [Designer] internal MultiInputButton? m_ResetToDefaultsButton;

    /// <summary>The first heading, of which the others are copies.</summary>
    [Designer] internal MultiInputGroup m_PrototypeDivider = null!;

    /// <summary>The first row, of which the others are copies.</summary>
    [Designer] internal MultiInputKeyBinding m_PrototypeBinding = null!;

    /// <summary>For each button after the fixed ones, whether it is listed.</summary>
    [Designer] internal bool[] m_RebindableButtons = [];

    private readonly List<MultiInputGroup> m_Dividers = [];
    private readonly List<MultiInputKeyBinding> m_Entries = [];

    public static int ignoreButtonCount => VeskFpsInputManager.fixedInputButtons.Length;

    /// <summary>
    /// The fixed buttons come first and are left out. With 5 fixed buttons among 30, this is 25,
    /// and m_RebindableButtons[0] stands for button 5.
    /// </summary>
    private static int rebindableCount => FpsInputButton.count - ignoreButtonCount;

    private static FpsKeyBindings bindings => FpsSettings.keyBindings;

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        LoadOptions();
    }

    public override void Show()
    {
        base.Show();
        bindings.onRebind += OnRebindInput;
    }

    public override void Hide()
    {
        base.Hide();
        bindings.onRebind -= OnRebindInput;
    }

    public void OnResetToDefaultsButtonClicked()
    {
        // The position of the choice is cast to the enum, so its options must follow the order of
        // the KeyboardLayout values.
        bindings.ResetToDefault((KeyboardLayout?)m_KeyboardLayoutMultiChoice?.index ?? KeyboardLayout.Qwerty);
        ResetOptions();
    }

    public void ResetRebindFlags() => m_RebindableButtons = [.. Enumerable.Repeat(true, rebindableCount)];

    protected override void SaveOptions() => bindings.Save();

    /// <summary>
    /// Leaves out the base call because no widget here uses links. Each row is refilled for the
    /// button that it already holds.
    /// </summary>
    protected override void ResetOptions()
    {
        foreach (MultiInputKeyBinding row in m_Entries)
            Fill(row, row.button);
    }

    /// <summary>
    /// Keeps one flag for each rebindable button. When the count differs, the flags are all set to
    /// true and the earlier filter is lost, with a warning only if there was one.
    /// </summary>
    protected override void OnValidate()
    {
        if (m_RebindableButtons.Length == rebindableCount)
            return;

        if (m_RebindableButtons.Length > 0)
            Log.Warning("VeskFPS input button count has changed. Resetting rebindable filters on in-game options UI.");
        ResetRebindFlags();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        bindings.onRebind -= OnRebindInput;
    }

    private static void Fill(MultiInputKeyBinding row, FpsInputButton button) => row.Initialise(
        button,
        VeskFpsInputManager.GetButtonDisplayName(button),
        bindings.GetPrimaryKey(button),
        bindings.GetSecondaryKey(button));

    private void LoadOptions()
    {
        m_ResetToDefaultsButton?.onClick.AddListener(OnResetToDefaultsButtonClicked);

        int[] buttons =
        [
            .. Enumerable.Range(ignoreButtonCount, rebindableCount)
                .Where(button => m_RebindableButtons[button - ignoreButtonCount]),
        ];
        m_Entries.Resize(m_PrototypeBinding, buttons.Length);
        foreach ((MultiInputKeyBinding row, FpsInputButton button) in m_Entries.Zip(buttons))
        {
            Fill(row, button);
            row.name = button.ToString();
        }

        // Needs the rows filled, since it reads their buttons. Categories keep the order in which
        // they first appear, and rows keep theirs within a category.
        var categories = m_Entries.GroupBy(row => VeskFpsInputManager.GetButtonCategory(row.button)).ToArray();
        m_Dividers.Resize(m_PrototypeDivider, categories.Length);
        foreach ((MultiInputGroup heading, var rows) in m_Dividers.Zip(categories))
        {
            heading.label = Enum.GetName(rows.Key) ?? "Misc";
            heading.contents = [.. rows.Select(row => row.sceneObject)];
            // Each line moves to the end in turn, the heading before its rows. Rows A1, B1, A2
            // thus end up as heading A, A1, A2, heading B, B1.
            foreach (SceneObject line in heading.contents.Prepend(heading.sceneObject))
            {
                line.transform.SetParent(m_ContainerTransform, keepWorldPose: false);
                line.transform.MoveLast();
            }
        }
    }

    private void OnRebindInput(FpsInputButton button, bool isPrimary, Key newKey)
    {
        // A button that the flags filter out has no row, so its rebind changes nothing here.
        MultiInputKeyBinding? row = m_Entries.Find(entry => entry.button.Equals(button));
        if (isPrimary)
            row?.primary = newKey;
        else
            row?.secondary = newKey;
    }
}
