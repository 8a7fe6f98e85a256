/*
 * Spawns the gear part of the player's interface for a Carrier and checks what it displays. AddHud
 * builds the interface to suit the carrier's inventory and runs two steps so that it settles.
 * Tests then change items, hold an interaction or raise lock events, and read texts, widths and
 * visibility from the widgets. HandLock stands in as the source of target locks, so that a test
 * decides when one is gained, strengthened or broken.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ModularFirearms;

namespace Highseat.Tests;

public sealed class GearHudTests
{
    [Fact]
    public void TheTooltipFollowsItsObjectAndTheBarTheHold()
    {
        using var carrier = new Carrier();
        var bar = AddHud(carrier).GetInChildren<HudProgressBar>(includeInactive: true)!;
        var lever = new SceneObject("Lever") { layer = PhysicsFilter.LayerIndex.InteractiveObjects };
        // One metre along the line of sight, where the character's aim meets it.
        lever.transform.position = carrier.character.fpCamera.GetAimRay().origin + Vector3.Forward;
        lever.Add<BoxCollider>(box => box.isTrigger = true);
        var usable = lever.Add<InteractiveObject>(
            usable => (usable.m_HoldDuration, usable.tooltipName, usable.tooltipAction) = (2f, "", ""));
        carrier.world.Run(0.2f);
        Assert.DoesNotContain("Hold", UiSight.Texts());

        // With both texts empty nothing was displayed. A name alone brings up the tooltip, with
        // "interact" in place of the missing action, and without another step.
        usable.tooltipName = "Lever";
        Assert.Superset(new HashSet<string> { "Lever", "Hold", "interact" }, UiSight.Texts().ToHashSet());

        var handler = carrier.character.Get<CharacterInteractionHandler>()!;
        handler.InteractPress();
        carrier.world.Run(1f);
        // Half of the 2 s hold has passed, so the bar is half full.
        Assert.Equal(50f, bar.m_FullBar!.rect.width, 2f);
        handler.InteractRelease();
        Assert.False(bar.isRunning);
    }

    [Fact]
    public void TheSlotsFadeOutAgainAfterTheHudWasHiddenInMidChange()
    {
        using var carrier = new Carrier();
        var slots = AddHud(carrier).GetInChildren<HudInventoryStandardPC>()!;
        var keys = slots.GetAllInChildren<HudInventoryItemBase>().Select(slot => slot.slotText.text);
        Assert.Equal("1234567890", string.Concat(keys));

        // The second round shows that the slots can appear and fade again after an interrupted
        // change, not just the first time.
        for (int slot = 0; slot < 2; slot++)
        {
            carrier.Give(carrier.Weapon(id: slot + 1, slot));
            // Hiding right after the item arrives interrupts the change while it is still under
            // way.
            HudHider.HideHUD();
            carrier.world.Step();
            HudHider.ShowHUD();
            Assert.Equal(1f, slots.visibility);

            // Waits for the whole time on show and the fade, with a second to spare.
            carrier.world.Run(slots.m_Timeout + slots.m_TransitionDuration + 1f);
            Assert.False(slots.isRunning);
        }
    }

    [Fact]
    public void AStackLeadsWithItsCurrentItemAndOpensWhileSelected()
    {
        using var carrier = new Carrier(typeof(FpsInventoryStacked));
        var hud = AddHud(carrier);
        // Reads only the active entries of one stack, in display order. An entry without an item
        // would appear as -1.
        int[] Shown(int stack) =>
        [
            .. hud.GetAllInChildren<HudInventoryStackedSlot>(includeInactive: true)[stack]
                .GetAllInChildren<HudInventoryItemStacked>().Select(slot => slot.item?.quickSlot ?? -1),
        ];

        // Otherwise a newly given weapon could become the selected one and open its stack.
        FpsSettings.gameplay.autoSwitchWeapons = false;
        // The tens choose the stack: 17, 12 and 19 share stack 1, and 0 lies in stack 0.
        foreach (int slot in (int[])[0, 17, 12, 19])
            carrier.Give(carrier.Weapon(id: slot + 1, slot));
        carrier.inventory.SelectSlot(0);
        carrier.Settle();
        Assert.Equal([17], Shown(1));

        carrier.inventory.SelectSlot(1);
        carrier.Settle();
        // The open stack starts with its current item, 17, then goes on to 19 and round to 12.
        Assert.Equal([17, 19, 12], Shown(1));
        Assert.Equal([0], Shown(0));
    }

    [Theory]
    [InlineData(HudInventoryItemCounter.Format.Quantity, "1", null)]
    [InlineData(HudInventoryItemCounter.Format.QuantityAlwaysVisible, "1", "0")]
    [InlineData(HudInventoryItemCounter.Format.QuantityOfMaximum, "1 / 3", null)]
    [InlineData(HudInventoryItemCounter.Format.Percent, "33%", null)]
    public void ACounterFollowsItsItemInAndOut(HudInventoryItemCounter.Format format, string with, string? without)
    {
        using var carrier = new Carrier();
        var counter = AddHud(carrier).GetInChildren<HudInventoryItemCounter>(includeInactive: true)!;
        counter.m_Format = format;
        string? Shown() => counter.isRunning ? counter.m_CounterText!.text : null;

        carrier.Give(carrier.Stack(FpsInventoryKey.ThrownFragGrenade, quantity: 2, most: 3));
        // A second kind of item must not take over the counter, which keeps to the first.
        carrier.Give(carrier.Stack(FpsInventoryKey.Lockpick, quantity: 5, most: 9));
        // Goes from 2 to 1 of 3, hence 33%. The text has to follow at once, as no step is run.
        counter.item!.quantity--;
        Assert.Equal(with, Shown());

        carrier.inventory.RemoveItem(counter.item);
        // Null stands for a hidden counter. Only the format that stays visible shows a zero.
        Assert.Equal(without, Shown());
    }

    [Fact]
    public void EachLockedTargetInViewHasOneMarkForAsLongAsItExists()
    {
        using var carrier = new Carrier();
        var markers = AddHud(carrier).GetInChildren<HudTargetLockMarkers>()!;
        var lockOn = new HandLock();
        markers.targetLock = lockOn;
        var eyes = carrier.character.fpCamera.GetAimRay().origin;
        Collider[] targets =
            [.. Enumerable.Range(0, 10).Select(i => new SceneObject($"Target {i}").Add<BoxCollider>())];
        foreach (var target in targets)
        {
            // The first target stands behind the viewer and the others straight ahead, all at one
            // point.
            target.transform.position = eyes + Vector3.Forward * (target == targets[0] ? -20f : 20f);
            lockOn.Lock(target, 0.1f);
            // Locking again must strengthen the existing mark and not add another.
            lockOn.Lock(target, 0.5f);
        }

        targets[1].sceneObject.Destroy();
        lockOn.Break(targets[2]);
        carrier.world.Step(2);

        var shown = markers.GetAllInChildren<HudTargetLock>();
        // Of ten targets, one is behind, one destroyed and one broken off, which leaves 7.
        Assert.Equal(7, shown.Count);
        // The width for a strength of 0.5, the later of the two reports.
        Assert.Equal(192f, shown[0].m_ProgressTransform!.width);
        Assert.Equal(Display.width / 2f, shown[0].localTransform.screenArea.centre.X, 4f);
    }

    private static SceneObject AddHud(Carrier carrier)
    {
        var template = Template.Create("Interface");
        PlayerHud.AddTo(template).AddGearWidgets(carrier.inventory is FpsInventoryStacked);
        var hud = carrier.world.Spawn(template);
        // Lets the widgets get through their first frames before a test reads them.
        carrier.world.Step(2);
        return hud;
    }

    private sealed class HandLock : ITargetLock
    {
        public event Action<Collider, bool>? onTargetLock;

        public event Action<Collider>? onTargetLockBroken;

        public event Action<Collider, float>? onTargetLockStrengthChanged;

        public void Lock(Collider target, float strength)
        {
            // Raised before the strength, and again on a repeated lock, so the markers must cope
            // with a target they already know.
            onTargetLock?.Invoke(target, true);
            onTargetLockStrengthChanged?.Invoke(target, strength);
        }

        public void Break(Collider target) => onTargetLockBroken?.Invoke(target);
    }
}
