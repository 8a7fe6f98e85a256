using VeskFPS.Constants;

namespace VeskFPS;

/// <summary>Finds what a character carries for opening locks.</summary>
public static class KeyLookup
{
    extension(ICharacter character)
    {
        /// <summary>Its stack of lock-picks, if it has any.</summary>
        public IInventoryItem? lockpicks => character.inventory?.GetItem(FpsInventoryKey.Lockpick);

        public bool HoldsKey(string lockId) =>
            character.inventory?.GetItem(FpsInventoryKey.KeyRing) is IKeyRing ring && ring.ContainsKey(lockId);
    }
}
