/*
 * Checks that pickups hand over the right amount and keep their state through saves and pooling. A
 * test fits a pickup with an item, uses it through Trigger or Interact on the Carrier's character,
 * and reads what is carried and what the pickup has left. For a save, SaveRoundTrip copies the
 * used pickup into a second one made from the same template, so whatever differs from that
 * template must come out of the save.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Tests;

public sealed class PickupTests
{
    [Theory]
    [InlineData(PickupConsumeResult.Disable, 10, false, false)]
    [InlineData(PickupConsumeResult.Respawn, 10, false, true)]
    [InlineData(PickupConsumeResult.Disable, 6, true, true)]
    public void AnItemPickupKeepsItsStateThroughASave(PickupConsumeResult after, int most, bool holds, bool holdsLater)
    {
        using var carrier = new Carrier();
        var rounds = carrier.Stack(1, quantity: 4, most);
        var template = SaveAware.Template(Template.Create("Box").Add<InventoryItemPickup>(made =>
            (made.m_ItemTemplate, made.m_ConsumeResult, made.m_RespawnDuration) = (rounds, after, 2f)));
        var pickup = carrier.world.Spawn(template);
        carrier.Give(rounds);
        carrier.world.Step();
        // The character carries 4 already. With a maximum of 10 it takes all 4, but with 6 only 2,
        // so the pickup keeps the other 2 and is not consumed.
        pickup.Trigger(carrier.character);
        carrier.world.Run(1f);

        var loaded = carrier.world.Spawn(template);
        SaveRoundTrip.Copy(pickup.sceneObject, loaded.sceneObject);

        // The respawn takes 2 seconds. One passes before the save and 0.9 after it, so at 1.9 the
        // item is still away, and at 2.1 it is back; this needs the time already waited to be
        // saved.
        carrier.world.Run(0.9f);
        Assert.Equal(holds ? 2 : null, loaded.item?.quantity);
        carrier.world.Run(0.2f);
        Assert.Equal(holdsLater ? 1 : 0, loaded.GetAllInChildren<IInventoryItem>(includeInactive: true).Count);
    }

    [Theory]
    [InlineData(typeof(InventoryItemPickup))]
    [InlineData(typeof(InteractivePickup))]
    public void APooledPickupComesBackWithAnItemOfItsOwn(Type kind)
    {
        using var carrier = new Carrier();
        var (rounds, prototype) = (carrier.Stack(1, quantity: 4, most: 20), Template.Create("Box").Add<PooledObject>());
        if (kind == typeof(InteractivePickup))
            prototype.sceneObject.Add<InteractivePickup>().m_Item = rounds;
        else
            prototype.sceneObject.Add<InventoryItemPickup>().m_ItemTemplate = rounds;
        // A pool of one hands out the same box each time, so the box must get a new item of 4
        // whenever it returns. The maximum of 20 leaves room for all three gifts.
        PoolManager.CreatePool(prototype, 1);

        foreach (int expected in (int[])[4, 8, 12])
        {
            var box = PoolManager.GetPooledObject<PooledObject>(prototype)!;
            carrier.world.Step();
            box.Get<IPickup>()?.Trigger(carrier.character);
            box.Get<InteractivePickup>()?.Interact(carrier.character);
            carrier.world.Step();
            Assert.Equal((expected, false), (carrier.QuantityOf(1), box.sceneObject.active));
        }
    }

    [Theory]
    [InlineData(true, new[] { 4, 8, 10, 4 })]
    [InlineData(false, new[] { 4, 4, 4, 0 })]
    public void AMultiPickupGivesForEverOrOnce(bool replenishes, int[] quantities)
    {
        using var carrier = new Carrier();
        var (rounds, shells) = (carrier.Stack(1, quantity: 4, most: 10), carrier.Stack(2, quantity: 1, most: 10));
        var template = SaveAware.Template(Template.Create("Chest").Add<InteractiveMultiPickup>(made =>
            (made.m_Items, made.m_Replenish) = ([rounds, null, shells], replenishes)));
        var chest = carrier.world.Spawn(template);
        carrier.Give(shells);

        foreach (var (use, expected) in quantities.Index())
        {
            // Emptying the stack before the fourth use tells the two cases apart: a chest that
            // replenishes gives 4 again, the other leaves it at 0. Before that, 4, 8 and 10 show
            // the third gift cut short by the maximum.
            if (use == 3)
                carrier.inventory.GetItem(1)!.quantity = 0;
            carrier.world.Step();
            chest.Interact(carrier.character);
            Assert.Equal((expected, replenishes ? use + 2 : 2), (carrier.QuantityOf(1), carrier.QuantityOf(2)));

            // The loaded copy takes the chest's place after each use, so a chest that gives once
            // must remember through the save what it has given.
            var saved = chest;
            SaveRoundTrip.Copy(saved.sceneObject, (chest = carrier.world.Spawn(template)).sceneObject);
        }

        Assert.Equal(replenishes ? 2 : 0, chest.items.Count(item => item is not null));
    }

    [Fact]
    public void ADropKeepsItsQuantityThroughASave()
    {
        using var carrier = new Carrier();
        var template = carrier.Weapon(1, slot: 0, quantity: 5, most: 9);
        carrier.Draw<IInventoryItem>(template).quantity = 3;
        carrier.inventory.DropSelected();
        var dropped = Scenes.FindAll<FpsInventoryWieldableDrop>().Single();

        // The template's quantity is 5, so the 3 can come only from the save. The loaded drop must
        // end up with one item, not with its own beside the saved one.
        var loaded = Template.Instantiate(template.m_DropObject!);
        SaveRoundTrip.Copy(dropped.sceneObject, loaded.sceneObject);
        carrier.world.Step();

        Assert.Same(loaded.pickup!.item, Assert.Single(loaded.GetAllInChildren<IInventoryItem>(includeInactive: true)));
        loaded.pickup.Interact(carrier.character);
        Assert.Equal(3, carrier.QuantityOf(1));
    }

    [Fact]
    public void AnItemThatWasPlacedInTheLevelIsStillCarriedAfterALoad()
    {
        using var carrier = new Carrier();
        var stand = Template.Create("Stand").Add<InteractivePickup>();
        // Here the item is an instance placed under the stand, not a registered template as in the
        // pooled case.
        stand.m_Item = Template.Instantiate(carrier.Stack(1, quantity: 4, most: 10), stand.transform);
        carrier.world.Spawn(SaveAware.Template(stand)).Interact(carrier.character);
        carrier.world.Step();

        carrier.SaveAndLoad();

        Assert.Equal(4, carrier.QuantityOf(1));
    }

    [Fact]
    public void AKeyPickupGoesOnlyWhenItGivesSomethingNew()
    {
        using var carrier = new Carrier();
        var ring = Carrier.Register(Template.Create("Ring").Add<KeyRing>(made => made.m_StartingKeys = ["home"]));
        bool Takes(params string[] keys)
        {
            var pickup = new SceneObject("Keys")
                .Add<KeyRingPickup>(made => (made.m_KeyRingTemplate, made.m_KeyCodes) = (ring, keys));
            pickup.Trigger(carrier.character);
            return pickup.sceneObject.isDoomed;
        }

        // The elements run from left to right and build on each other: the first brings the ring
        // with its home key, the second adds nothing, the third adds shed and the fourth again
        // nothing. A pickup that adds nothing is not used up.
        Assert.Equal([true, false, true, false], [Takes(), Takes("home"), Takes("home", "shed"), Takes("shed")]);

        carrier.SaveAndLoad();
        var carried = (KeyRing)carrier.inventory.GetItem(FpsInventoryKey.KeyRing)!;
        Assert.Equal(["home", "shed"], carried.GetKeys().Order());
    }
}
