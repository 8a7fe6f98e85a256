namespace VeskFPS;

/// <summary>What an inventory does when it is offered a second of an item that does not stack.</summary>
public enum DuplicateEntryBehaviour
{
    Reject,
    DestroyOld,
    DropOld,
}
