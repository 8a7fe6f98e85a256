/*
 * Checks how the three inventory kinds add, stack, select, lock, swap, drop and save items.
 * Typically a Carrier supplies the character, item templates are given or drawn, Settle lets a
 * switch finish, and then the selection, the hands and the quantities are compared. Selection and
 * hands are checked apart, because an item stays visible while it is being lowered. Tests that
 * save read carrier.inventory again, since the character is a new one. The item database is tested
 * without a carrier.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Tests;

public sealed class InventoryTests
{
    /// <summary>
    /// With a maximum of 10, 7 + 5 fills the stack and leaves 2 in the offered item, 7 + 3 fits
    /// exactly and leaves 0, and a full stack refuses 1 and leaves it untouched.
    /// </summary>
    [Theory]
    [InlineData(7, 5, InventoryAddResult.Partial, 10, 2)]
    [InlineData(7, 3, InventoryAddResult.AppendedFull, 10, 0)]
    [InlineData(10, 1, InventoryAddResult.Rejected, 10, 1)]
    public void StacksUpToTheMaximum(int held, int offered, InventoryAddResult result, int nowHeld, int left)
    {
        using var carrier = new Carrier();
        carrier.Give(carrier.Stack(1, held, most: 10));
        var item = carrier.world.Spawn(carrier.Stack(1, offered, most: 10));

        Assert.Equal(result, carrier.inventory.AddItem(item));

        Assert.Equal((nowHeld, left), (carrier.QuantityOf(1), item.quantity));
    }

    [Fact]
    public void AppendingLeavesATemplateUnchanged()
    {
        using var carrier = new Carrier();
        var rounds = carrier.Stack(1, quantity: 4, most: 10);

        // The same template of 4 is given three times: it starts the stack, then makes 8, and at
        // last finds room for only 2. It must still hold 4 and belong to no inventory, or later
        // gifts from it would be wrong.
        InventoryAddResult[] results = [carrier.Give(rounds), carrier.Give(rounds), carrier.Give(rounds)];

        Assert.Equal([InventoryAddResult.Full, InventoryAddResult.AppendedFull, InventoryAddResult.Partial], results);
        Assert.Equal((10, 4, null), (carrier.QuantityOf(1), rounds.quantity, rounds.inventory));
    }

    [Theory]
    [InlineData(DuplicateEntryBehaviour.Reject, true, false, 0)]
    [InlineData(DuplicateEntryBehaviour.DestroyOld, true, true, 0)]
    [InlineData(DuplicateEntryBehaviour.DropOld, true, true, 1)]
    [InlineData(DuplicateEntryBehaviour.DropOld, false, false, 0)]
    public void ADuplicateFollowsThePolicy(DuplicateEntryBehaviour policy, bool droppable, bool replaces, int drops)
    {
        using var carrier =
            new Carrier(configure: made => ((FpsInventoryQuickSwitch)made).m_DuplicateBehaviour = policy);
        var knife = carrier.Weapon(1, slot: 0, droppable: droppable);
        var old = carrier.Draw<FpsInventoryWieldable>(knife);

        // The second knife comes from the same template and so has the identifier of the one in
        // the hands. DropOld needs something to drop: without a drop object the newcomer is
        // rejected and the old knife stays, just as with Reject.
        var result = carrier.Give(knife);
        carrier.Settle();

        Assert.Equal(replaces ? InventoryAddResult.Full : InventoryAddResult.Rejected, result);
        Assert.Equal((replaces, 1), (old.isDestroyed, carrier.QuantityOf(1)));
        Assert.Equal(drops, Scenes.FindAll<FpsInventoryWieldableDrop>().Count);
    }

    [Fact]
    public void ASpentItemIsSwitchedAwayFromAndDestroyed()
    {
        using var carrier = new Carrier();
        var item = carrier.Draw<FpsInventoryWieldable>(carrier.Weapon(1, slot: 0, quantity: 2, most: 10));
        var heard = new List<string>();
        item.onQuantityChange += () => heard.Add($"quantity {item.quantity}");
        item.onRemoveFromInventory += () => heard.Add("removed");

        item.quantity = 15;
        // A quantity below zero spends the item: it is reported as removed, with no further
        // quantity notice, and the backup item, 99, comes to the hands.
        item.quantity = -3;
        carrier.Settle();

        Assert.Equal(["quantity 11", "removed"], heard);
        Assert.True(item.isDestroyed);
        Assert.Equal([99], carrier.inHands);
    }

    [Theory]
    [InlineData(WieldableDeselectAction.DeactivateSceneObject, false, false)]
    [InlineData(WieldableDeselectAction.DisableWieldableComponent, true, false)]
    [InlineData(WieldableDeselectAction.Nothing, true, true)]
    public void AnItemAppearsAndIsPutAwayByItsAction(
        WieldableDeselectAction action, bool staysActive, bool staysRunning)
    {
        using var carrier = new Carrier();
        var template = carrier.Weapon(1, slot: 0);
        template.m_DeselectAction = action;
        var weapon = carrier.Draw<MeleeWeapon>(template);
        Assert.Equal([1], carrier.inHands);

        carrier.inventory.SelectSlot(FpsInventoryBase.k_BackupSlot);
        // After 0.1 of the 0.2 seconds the old item is still visible, although the backup slot is
        // already selected. The deselect action takes effect once the lowering is done, so its
        // result is read after Settle.
        carrier.world.Run(Carrier.k_LowerSeconds / 2f);
        Assert.Equal([1], carrier.inHands);
        carrier.Settle();

        Assert.Equal((staysActive, staysRunning), (weapon.sceneObject.active, weapon.isRunning));
    }

    [Fact]
    public void TheLastItemLeavesTheHandsEmpty()
    {
        using var carrier = new Carrier(configure: made => made.m_BackupItem = null);
        carrier.Draw<MeleeWeapon>(carrier.Weapon(1, slot: 0));
        var selections = new List<IQuickSlotItem?>();
        // Subscribed after the draw, so the list holds just what the drop causes: one notice, with
        // null, since there is no backup item to fall back on.
        carrier.inventory.onSelectionChanged += selections.Add;

        carrier.inventory.DropSelected();

        Assert.Equal([null], selections);
        Assert.Null(carrier.inventory.selected);
    }

    /// <summary>
    /// A lower slot ranks higher: an item for slot 0 takes the place of one from slot 3 in the
    /// hands, but not the reverse. With the setting off, the held item stays even when it is
    /// outranked.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 2)]
    [InlineData(0, 3, true, 1)]
    [InlineData(3, 0, false, 1)]
    public void DrawsANewItemThatRanksHigherIfThePlayerWantsThat(int heldSlot, int newSlot, bool wanted, int inHands)
    {
        using var carrier = new Carrier();
        carrier.Draw<MeleeWeapon>(carrier.Weapon(1, heldSlot));
        FpsSettings.gameplay.autoSwitchWeapons = wanted;

        carrier.Give(carrier.Weapon(2, newSlot));
        carrier.Settle();

        Assert.Equal([inHands], carrier.inHands);
    }

    /// <param name="keys">
    /// A digit selects that slot or stack; n, p, s and h are next, previous, switch and holster.
    /// </param>
    /// <param name="slots">
    /// The slot selected after each key. The items are in slots 0, 1, 2 and, if there is one, 12.
    /// </param>
    [Theory]
    [InlineData(typeof(FpsInventoryQuickSwitch), "20ss", new[] { 2, 0, 2, 0 })]
    [InlineData(typeof(FpsInventoryQuickSwitch), "ns", new[] { 1, 2 })]
    [InlineData(typeof(FpsInventoryQuickSwitch), "p1hh7", new[] { 2, 1, -1, 1, 1 })]
    [InlineData(typeof(FpsInventoryStacked), "0001102", new[] { 1, 2, 0, 12, 12, 0, 0 })]
    [InlineData(typeof(FpsInventoryStacked), "010n", new[] { 1, 12, 1, 2 })]
    public void KeysChooseTheExpectedSlotsEvenAcrossSaves(Type kind, string keys, int[] slots)
    {
        using var carrier = new Carrier(kind);
        foreach (int slot in ((int[])[0, 1, 2, 12]).Where(slot => slot < carrier.inventory.numSlots))
            carrier.Give(carrier.Weapon(slot + 1, slot));
        carrier.inventory.SelectStartingSlot();

        // In "0001102" the zeros walk through the first stack, from slot 0 to 1, 2 and round to 0;
        // slot 12 is alone in the second stack, so 1 chooses it twice; 2 names no stack and
        // changes nothing. "010n" shows that a stack remembers its place: it is left at slot 1 and
        // comes back there.
        foreach (var (key, slot) in keys.Zip(slots))
        {
            carrier.Settle();
            // Saving before each key means that the last selection and the places in the stacks
            // must come out of the save.
            carrier.SaveAndLoad();
            var inventory = carrier.inventory;
            if (key == 's')
                inventory.SwitchSelection();
            else if (key is 'n' or 'p')
                _ = key == 'n' ? inventory.SelectNextSlot() : inventory.SelectPreviousSlot();
            else
                inventory.SelectSlot(key == 'h' ? -1 : key - '0');
            // After h the selection is the backup item in slot -1, not null, and a second h
            // returns to the slot before it. A key for an empty slot, such as 7, leaves the
            // selection alone.
            Assert.Equal(slot, inventory.selected?.quickSlot);
        }
    }

    [Theory]
    [MemberData(nameof(Carrier.Kinds), MemberType = typeof(Carrier))]
    public void ALockHoldsForItsOwnerAndThenGivesTheOldItemBack(Type kind)
    {
        using var carrier = new Carrier(kind);
        var (inventory, ladder) = (carrier.inventory, new SceneObject("Ladder"));
        // Swappable items have a category instead of a chosen slot. Two firearms fill the group of
        // 2, so identifiers 1 and 2 land in slots 0 and 1 for each kind.
        foreach (int id in (int[])[1, 2])
            carrier.Give(inventory is FpsInventorySwappable ? carrier.Swappable(id) : carrier.Weapon(id, slot: id - 1));
        carrier.Settle();
        inventory.SelectSlot(0);
        carrier.Settle();
        // Choosing slot 0 again can step a stacked inventory on to the next item of that stack, so
        // the test asks which of the two slots it got.
        int held = inventory.selected!.quickSlot, other = 1 - held;

        Assert.True(inventory.LockSelectionToSlot(other, ladder));
        carrier.Settle();
        // A stranger's unlock has no effect, nor has dropping. The three calls joined by || must
        // each return false for the assertion to pass, so not even the owner can lock again before
        // it unlocks.
        inventory.UnlockSelection(new SceneObject("Stranger"));
        inventory.DropSelected();
        Assert.False(
            inventory.SelectSlot(0) || inventory.SelectNextSlot() || inventory.LockSelectionToNothing(ladder, false));
        Assert.Equal([other + 1], carrier.inHands);

        inventory.UnlockSelection(ladder);
        // Slot 7 holds nothing, so this lock fails, and it must not disturb the return of the item
        // held before the first lock.
        Assert.False(inventory.LockSelectionToSlot(7, ladder));
        carrier.Settle();
        Assert.Equal([held + 1], carrier.inHands);

        inventory.LockSelectionToNothing(ladder, silent: true);
        inventory.UnlockSelection(ladder);
        carrier.Settle();
        Assert.Equal([held + 1], carrier.inHands);

        inventory.LockSelectionToBackupItem(ladder, silent: false);
        carrier.Settle();
        // The backup item is still in the hands after the load, but the lock is gone: the new
        // inventory lets the selection move on.
        carrier.SaveAndLoad();
        Assert.Equal([99], carrier.inHands);
        Assert.True(carrier.inventory.SelectNextSlot());
    }

    [Theory]
    [InlineData(SwapAction.Drop, true, true, 1)]
    [InlineData(SwapAction.Drop, false, false, 0)]
    [InlineData(SwapAction.Destroy, true, true, 0)]
    public void AFullGroupSwapsTheWeaponThatWasUsedLast(SwapAction action, bool droppable, bool swaps, int drops)
    {
        using var carrier = new Carrier(
            typeof(FpsInventorySwappable), made => ((FpsInventorySwappable)made).m_SwapAction = action);
        carrier.Give(carrier.Swappable(1));
        carrier.Give(carrier.Swappable(2, droppable: droppable));
        carrier.Give(carrier.Swappable(3, FpsSwappableCategory.Thrown));
        carrier.Settle();
        // Items 1 and 2 fill the firearm group, and 3 sits in the thrown slot and in the hands. So
        // 4 must replace 2, the firearm used last, and not the item held now; the load in between
        // shows that this knowledge is saved.
        carrier.SaveAndLoad();

        carrier.Give(carrier.Swappable(4));
        carrier.Settle();

        int?[] slots = [.. Enumerable.Range(0, 4)
            .Select(slot => carrier.inventory.GetSlotItem(slot)?.Get<IInventoryItem>()!.itemIdentifier)];
        Assert.Equal([1, swaps ? 4 : 2, null, 3], slots);
        Assert.Equal([swaps ? 4 : 3], carrier.inHands);
        Assert.Equal(
            (swaps ? 0 : 1, drops), (carrier.QuantityOf(2), Scenes.FindAll<FpsInventoryWieldableDrop>().Count));
    }

    [Fact]
    public void ASwappableItemThatIsAddedAgainGetsASlotAgain()
    {
        using var carrier = new Carrier(typeof(FpsInventorySwappable));
        carrier.Give(carrier.Swappable(1, FpsSwappableCategory.Melee));
        var item = carrier.inventory.GetItem(1)!;

        carrier.inventory.RemoveItem(item);
        carrier.inventory.AddItem(item);

        Assert.Same(item, carrier.inventory.GetSlotItem(2));
    }

    [Theory]
    [MemberData(nameof(Carrier.Kinds), MemberType = typeof(Carrier))]
    public void RandomPlayNeverMakesOrLosesAnItemNorHoldsTwo(Type kind)
    {
        const int k_Kinds = 6, k_Copies = 3;
        // DropOld keeps a replaced duplicate in play on the floor, where the census still finds
        // it; DestroyOld would lose it. For the other kinds the cast gives null and the assignment
        // is skipped.
        using var carrier = new Carrier(kind, made =>
            (made as FpsInventoryQuickSwitch)?.m_DuplicateBehaviour = DuplicateEntryBehaviour.DropOld);
        var (chance, ladder) = (new Random(7), new SceneObject("Ladder"));
        for (int id = 1; id <= k_Kinds; id++)
        {
            // Even identifiers are stacks of 3 with room for 5, odd ones are single items. With 3
            // copies of each, the census is [3, 9, 3, 9, 3, 9].
            var (quantity, most) = id % 2 == 0 ? (3, 5) : (1, 1);
            FpsInventoryWieldableBase item = kind == typeof(FpsInventorySwappable)
                ? carrier.Swappable(id, Math.Max(id - 4, 0), quantity, most)
                : carrier.Weapon(id, id * 3 % carrier.inventory.numSlots, quantity, most);
            for (int copy = 0; copy < k_Copies; copy++)
                Template.Instantiate(item.m_DropObject!, new Vector3(id, 0.1f, -2f - copy), Quaternion.Identity);
        }

        // With nothing lying about, Next(0) is 0 and ElementAtOrDefault gives null, so the first
        // move does nothing. The lambdas read carrier.inventory when they run, because the save
        // move replaces it.
        Action[] moves =
        [
            () => Lying().ElementAtOrDefault(chance.Next(Lying().Count))?.Interact(carrier.character),
            () => Lying().FirstOrDefault()?.Interact(carrier.character),
            () => carrier.inventory.SelectSlot(chance.Next(-1, 4)),
            () => carrier.inventory.SelectNextSlot(),
            () => carrier.inventory.SelectPreviousSlot(),
            () => carrier.inventory.SwitchSelection(),
            () => carrier.inventory.DropSelected(),
            () => _ = chance.Next(3) switch
            {
                0 => carrier.inventory.LockSelectionToSlot(chance.Next(4), ladder),
                1 => carrier.inventory.LockSelectionToBackupItem(ladder, silent: false),
                _ => carrier.inventory.LockSelectionToNothing(ladder, silent: true),
            },
            () => carrier.inventory.UnlockSelection(ladder),
            () => carrier.world.Step(),
            () => carrier.world.Step(chance.Next(16)),
            () =>
            {
                var before = Describe();
                carrier.SaveAndLoad();
                Assert.Equal(before, Describe());
                Assert.Equal(carrier.inventory.selected is null ? 0 : 1, carrier.inHands.Length);
            },
        ];

        int[] stock = Census();
        for (int move = 0; move < 3000; move++)
        {
            moves[chance.Next(moves.Length)]();
            // Compared after every move, so a failure shows up at the move that caused it, and the
            // fixed seed lets the run be repeated.
            Assert.Equal(stock, Census());
            Assert.InRange(carrier.inHands.Length, 0, 1);
        }

        // A pickup that is doomed can still be found, and its item would be counted here as well
        // as in the inventory.
        List<InteractivePickup> Lying() =>
            Scenes.FindAll<InteractivePickup>().FindAll(pickup => !pickup.m_Root!.sceneObject.isDoomed);

        int[] Census() =>
        [
            .. Enumerable.Range(1, k_Kinds).Select(id => carrier.QuantityOf(id)
                + Lying().Where(pickup => pickup.item!.itemIdentifier == id).Sum(pickup => pickup.item!.quantity)),
        ];

        string Describe() => string.Join(", ", carrier.inventory.GetItems().Cast<FpsInventoryWieldableBase>()
            .Select(item => $"{item.itemIdentifier} x{item.quantity} in {item.quickSlot} {item.isSelected}").Order());
    }

    /// <summary>
    /// Each time it is selected again, the swapper steps to its next entry, and back to the first after the last. It
    /// puts the entry that it leaves away only while that one is the inventory's selection: one that is not was put
    /// away before, or never shown by it.
    /// </summary>
    [Fact]
    public void ASwapperStepsRoundItsEntriesAndPutsAwayOnlyOneThatIsSelected()
    {
        using var carrier = new Carrier(configure: made => made.m_BackupItem = null);
        var swapper = new FpsInventorySwapper(carrier.inventory, slotIndex: 0, maxEntries: 3);
        carrier.Give(carrier.Weapon(1, slot: 0));
        carrier.Give(carrier.Weapon(2, slot: 1));
        var (first, second) = ((FpsInventoryWieldableBase)carrier.inventory.GetItem(1)!,
            (FpsInventoryWieldableBase)carrier.inventory.GetItem(2)!);
        swapper.SetSlotItem(0, first);
        swapper.SetSlotItem(1, second);
        carrier.Settle();
        carrier.inventory.SelectSlot(0);
        carrier.Settle();
        Assert.True(first.isSelected);
        int[] putAway = [0, 0];
        first.onDeselect += () => putAway[0]++;
        second.onDeselect += () => putAway[1]++;

        // The first is the inventory's selection, and is put away; the second never is, and stays in the hands as
        // the swapper steps on to its empty entry and round to the first.
        foreach (var (inHands, deselections) in (ValueTuple<int[], int[]>[])
            [([1], [0, 0]), ([2], [1, 0]), ([2], [1, 0]), ([1, 2], [1, 0])])
        {
            // Called directly and not by selecting a slot, so the inventory's own selection stays
            // with the first item while the swapper moves on.
            swapper.OnSelect();
            carrier.Settle();
            Assert.Equal(inHands, carrier.inHands);
            Assert.Equal(deselections, putAway);
        }
    }

    [Fact]
    public void TheDatabaseRepairsIdentifiersAndLetsTheFirstEntryWin()
    {
        using var world = new TestWorld();
        var first = new FpsInventoryDbTable { m_Entries = [new(500, "Rope"), new(500, "Twin"), new(5, "Reserved")] };
        var second = new FpsInventoryDbTable { m_Entries = [new(500, "Late")] };
        first.Validate();
        Assert.Equal("", VeskFpsInventoryDatabase.GetEntryName(500));

        // The order of the tables decides: the key table wins identifier 5, and Rope wins 500 over
        // Late. Twin shared 500 with Rope and now has another identifier, so the test finds it by
        // name.
        VeskFpsInventoryDatabase.Publish(new() { m_Tables = [new FpsInventoryKeyDbTable(), first, second] });

        int[] ids = [500, 5, 29];
        Assert.Equal(["Rope", "MeleeReserved03", "Lockpick"], ids.Select(VeskFpsInventoryDatabase.GetEntryName));
        Assert.Equal("Twin", VeskFpsInventoryDatabase.GetEntryName(VeskFpsInventoryDatabase.GetByName("Twin")!.id));
        Assert.Equal(2, world.log.Count(entry => entry.level == LogLevel.Warning));
    }
}
