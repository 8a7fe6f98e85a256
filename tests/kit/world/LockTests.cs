/*
 * Checks doors locked by key, the key ring, and the keypad, with the tooltips that go with them.
 * Keyhole builds a sliding door and its lock on one object, so copying that object carries the
 * state of both. Locks and rings set themselves up when the world first steps, so the tests step
 * it before they interact or load.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class LockTests
{
    [Theory]
    [InlineData("cellar", "cellar", false, "Open", DoorState.Closed)]
    [InlineData("cellar", "cellar", true, "Open", DoorState.Opening)]
    [InlineData("cellar", "Cellar", true, "Unlock", DoorState.Closed)]
    [InlineData(" ", " ", true, "Open", DoorState.Closed)]
    public void OnlyItsOwnKeyUnlocksADoor(string lockId, string key, bool opensAtOnce, string action, DoorState state)
    {
        using var carrier = new Carrier();
        var ring = Template.Create("Key Ring").Add<KeyRing>(ring => ring.m_StartingKeys = [key]);
        carrier.Give(Carrier.Register(ring));
        var keyhole = Keyhole(lockId);
        keyhole.m_OpenOnUnlock = opensAtOnce;
        carrier.world.Step();

        // Ids are compared with regard to case, so "Cellar" does not open "cellar". A lock whose
        // id is a single space is never locked, and using it does not open the door even if
        // opensAtOnce is set.
        keyhole.Interact(carrier.character);

        Assert.Equal((action, state), (keyhole.tooltipAction, keyhole.m_Door!.state));
    }

    [Fact]
    public void ALoadedKeyRingHoldsOnlyWhatWasSaved()
    {
        using var world = new TestWorld();
        var saved = new SceneObject("Saved Ring").Add<KeyRing>();
        var loaded = new SceneObject("Loaded Ring").Add<KeyRing>(ring => ring.m_StartingKeys = ["cellar"]);
        // Gives the second ring its starting key first. Loading must then replace its keys with
        // the saved ones, here none, and not add to them.
        world.Step();

        SaveRoundTrip.Copy(saved, loaded);

        Assert.Empty(loaded.GetKeys());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTooltipFollowsALoadedLock(bool wasLocked)
    {
        using var world = new TestWorld();
        var (saved, loaded) = (Keyhole("cellar"), Keyhole("cellar"));
        world.Step();
        if (!wasLocked)
            saved.UnlockDoor();

        // The twin has started out locked, so for an unlocked save its tooltip must change as part
        // of loading.
        SaveRoundTrip.Copy(saved.sceneObject, loaded.sceneObject);
        Assert.Equal(wasLocked ? "Unlock" : "Open", loaded.tooltipAction);

        loaded.UnlockDoor();
        Assert.Equal("Open", loaded.tooltipAction);
    }

    [Fact]
    public void LocksWithNothingToDoStaySwitchedOff()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Lock");
        root.Add<LockedDoorInteractiveObject>();
        root.Add<PickableLockedDoorInteractiveObject>();
        root.Add<KeypadInteractiveObject>();
        // This keypad has a door, but starts unlocked and so has nothing to ask for.
        root.Add<KeypadInteractiveObject>(pad => (pad.m_Door, pad.m_StartLocked) = (root.Add<SlidingDoor>(), false));
        root.Add<LockedInteractiveObject>(locked => locked.m_LockID = "");
        world.Step(2);

        Assert.DoesNotContain(root.GetAll<IInteractiveObject>(), usable => usable.interactable);
    }

    [Theory]
    [InlineData(0, 10, "275", "275", "pass")]
    [InlineData(0, 10, "275", "274<5", "fail")]
    [InlineData(0, 10, "275", "<23<", "2**")]
    [InlineData(0, 10, "", "0", "pass")]
    [InlineData(1, 9, "90", "91", "pass")]
    [InlineData(9, 4, "19", "69", "pass")]
    [InlineData(0, 10, "123456789012", "1234567890", "pass")]
    public void AKeypadJudgesACompleteEntry(int startingDigit, int buttons, string code, string typed, string outcome)
    {
        using var world = new TestWorld();
        var root = Template.Create("Keypad");
        var keypad = world.Spawn(root.Add<KeypadPopup>(popup =>
        {
            (popup.m_StartingDigit, popup.m_MissingCharacters) = (startingDigit, KeypadPopup.MissingCharacter.Asterisk);
            popup.m_DigitButtons = [.. Enumerable.Range(0, buttons).Select(_ => root.AddChild("Key").Add<UiButton>())];
            (popup.m_DeleteButton, popup.m_ReadoutText) = (root.AddChild("Delete").Add<UiButton>(), root.Add<UiText>());
        }));
        string? result = null;
        // Verdicts are appended, so a second one would show up as "passpass".
        keypad.Initialise([.. code.Select(digit => digit - '0')], () => result += "pass", () =>
            result += "fail", false);
        world.Step();

        foreach (char key in typed)
            (key == '<' ? keypad.m_DeleteButton! : keypad.m_DigitButtons[key - '0' - keypad.m_StartingDigit])
                .OnSubmit();
        // A verdict comes about a second after the last digit. In "274<5" the third digit
        // completes the entry, so the delete and the 5 come too late to mend it. A code of twelve
        // digits is complete after ten.
        world.Run(0.9f);
        Assert.Null(result);
        world.Run(0.2f);

        // An unfinished entry has no verdict, so its readout is compared: "<23<" ignores the first
        // delete and leaves "2**".
        Assert.Equal(outcome, result ?? keypad.m_ReadoutText!.text);
    }

    private static LockedDoorInteractiveObject Keyhole(string lockId)
    {
        var root = new SceneObject("Door");
        var door = root.Add<SlidingDoor>();
        // Both tooltips are set to "Open", so an "Unlock" seen in a test was put there by the lock
        // itself.
        return root.Add<LockedDoorInteractiveObject>(keyhole =>
            (keyhole.m_Door, keyhole.m_LockID, keyhole.m_TooltipAction, keyhole.m_TooltipOpenAction) =
                (door, lockId, "Open", "Open"));
    }
}
