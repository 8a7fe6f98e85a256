namespace VeskFPS;

/// <summary>Anything held in the first-person hands.</summary>
public interface IWieldable : IComponent
{
    event Action<ICharacter?>? onWielderChanged;

    ICharacter? wielder { get; }

    /// <summary>It has just become the selection, and is active already.</summary>
    void Select();

    /// <summary>It is put away without being lowered.</summary>
    void DeselectInstant();

    /// <summary>Starts lowering it. Null means that it can be put away at once.</summary>
    Waitable? Deselect();
}
