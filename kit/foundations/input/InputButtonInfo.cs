namespace VeskFPS;

/// <summary>The heading under which the key-binding menu lists a button.</summary>
public enum InputCategory
{
    Miscellaneous,
    Movement,
    Combat,
    Interaction,
    Inventory,
    Driving,
}

/// <summary>How one button is named and bound at first.</summary>
public struct InputButtonInfo(
    string name,
    string displayName,
    Key defaultPrimary,
    Key defaultSecondary,
    InputCategory category,
    KeyBindingContext context)
{
    /// <summary>The button's name in code.</summary>
    [Designer] private string m_Name = name;

    /// <summary>Its name in menus.</summary>
    [Designer] private string m_DisplayName = displayName;

    /// <summary>Its first key, in the input manager's default layout.</summary>
    [Designer] private Key m_DefaultPrimary = defaultPrimary;

    /// <summary>Its second key, or none.</summary>
    [Designer] private Key m_DefaultSecondary = defaultSecondary;

    /// <summary>Where menus list it.</summary>
    [Designer] private InputCategory m_Category = category;

    /// <summary>When it is used, which decides with whom it may share a key.</summary>
    [Designer] private KeyBindingContext m_Context = context;

    public readonly string name => m_Name;

    public readonly string displayName => m_DisplayName;

    public readonly Key defaultPrimary => m_DefaultPrimary;

    public readonly Key defaultSecondary => m_DefaultSecondary;

    public readonly InputCategory category => m_Category;

    public readonly KeyBindingContext context => m_Context;
}
