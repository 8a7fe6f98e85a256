/*
 * Puts a playable character with an inventory into a fresh test world and gives tests short ways
 * to arm, save and inspect it. The constructor builds one character template for the wanted
 * inventory kind and spawns it with a player controller. Weapon, Swappable, Wielding and Stack
 * make item templates and register them for saving; Give and Draw then bring them into the
 * inventory. SaveAndLoad swaps the character for a loaded one, so the character, its inventory and
 * items fetched earlier must be read again afterwards.
 */
using Highseat.Content;
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.SinglePlayer;
using VeskSaveGames.Serialization;

namespace Highseat.Tests;

/// <summary>A real character with an inventory, standing on a floor at the origin and looking along z.</summary>
internal sealed class Carrier : IDisposable
{
    /// <summary>
    /// Weapons made by Arm take this long to lower and Settle waits three times as long, so a test
    /// can look halfway, at 0.1 seconds, or after the switch.
    /// </summary>
    public const float k_LowerSeconds = 0.2f;

    private readonly FpsSoloCharacter m_Template;
    private int m_Templates;

    public Carrier(Type? kind = null, Action<FpsInventoryBase>? configure = null)
    {
        var floor = new SceneObject("Floor");
        floor.transform.position = Vector3.Down / 2f;
        floor.Add<BoxCollider>(box => box.size = new Vector3(200f, 1f, 200f));

        var builder = new PlayerBuilder("Carrier", HunterGraph.Graph).With<CharacterInteractionHandler>();
        // Sizes [2, 1, 1] give 4 slots: two that firearms compete for, then one for melee and one
        // for thrown items. The stacked inventory gets 20 slots so that slot 12 falls in a second
        // stack. A null kind ends in the quick-switch branch.
        if (kind == typeof(FpsInventorySwappable))
            builder.WithInventory<FpsInventorySwappable>().root.Get<FpsInventorySwappable>()!.m_GroupSizes = [2, 1, 1];
        else if (kind == typeof(FpsInventoryStacked))
            builder.WithInventory<FpsInventoryStacked>().root.Get<FpsInventoryStacked>()!.m_SlotCount = 20;
        else
            builder.WithInventory<FpsInventoryQuickSwitch>();

        var carried = builder.root.Get<FpsInventoryBase>()!;
        // The backup item is set before configure runs, so a test can still remove it by setting
        // null. Both come before Build, so the characters that SaveAndLoad spawns later have the
        // same setup.
        carried.m_BackupItem = Weapon(id: 99, FpsInventoryBase.k_BackupSlot, droppable: false);
        configure?.Invoke(carried);
        m_Template = builder.Build();
        character = Spawn();
        SaveRoundTrip.Track(character.sceneObject);
        world.Step(2);
    }

    public static TheoryData<Type> Kinds =>
        [typeof(FpsInventoryQuickSwitch), typeof(FpsInventoryStacked), typeof(FpsInventorySwappable)];

    /// <summary>
    /// The initializer runs before the constructor's body, so the world exists when the floor and
    /// the templates are created.
    /// </summary>
    public TestWorld world { get; } = ShippedContent.StartWorld();

    public FpsSoloCharacter character { get; private set; }

    public FpsInventoryBase inventory => character.Get<FpsInventoryBase>()!;

    /// <summary>The identifiers of the items that can be seen in the hands.</summary>
    public int[] inHands =>
    [
        .. character.GetAllInChildren<HandHeld>().Where(held => held.isRunning && !held.sceneObject.isDoomed)
            .Select(held => held.Get<IInventoryItem>()!.itemIdentifier),
    ];

    public int QuantityOf(int id) => inventory.GetItem(id)?.quantity ?? 0;

    /// <summary>The template of a knife that takes a moment to lower.</summary>
    public FpsInventoryWieldable Weapon(int id, int slot, int quantity = 1, int most = 1, bool droppable = true) =>
        Arm(NewItem<FpsInventoryWieldable>(id, quantity, most, item => item.m_QuickSlot = slot), droppable);

    public FpsInventoryWieldableSwappable Swappable(
        int id, int category = FpsSwappableCategory.Firearm, int quantity = 1, int most = 1, bool droppable = true) =>
        Arm(NewItem<FpsInventoryWieldableSwappable>(id, quantity, most, item => item.m_Category = category), droppable);

    /// <summary>The template of an item in slot 0, whose wieldable the test adds.</summary>
    public FpsInventoryWieldable Wielding(Action<SceneObject> build, int quantity = 1) =>
        Register(NewItem<FpsInventoryWieldable>(1, quantity, quantity, item =>
        {
            // The slot is set and build adds its components before Register sees the template. Arm
            // is not used, so there is no MeleeWeapon and no drop.
            item.m_QuickSlot = 0;
            build(item.sceneObject);
        }));

    public FpsInventoryItem Stack(int id, int quantity, int most) => Register(Template.Create($"Stack {++m_Templates}")
        .Add<FpsInventoryItem>(item =>
            (item.m_InventoryID, item.m_Quantity, item.m_MaxQuantity) = (id, quantity, most)));

    public InventoryAddResult Give(FpsInventoryItemBase template) =>
        inventory.AddItemFromTemplate(template.sceneObject);

    /// <summary>Gives an item, waits until it is in the hands, and answers one of its components.</summary>
    public T Draw<T>(FpsInventoryWieldable template) where T : class
    {
        Give(template);
        inventory.SelectSlot(template.quickSlot);
        Settle();
        return inventory.selected!.Get<T>()!;
    }

    /// <summary>Waits out any switch, lock or unlock.</summary>
    public void Settle() => world.Run(3f * k_LowerSeconds);

    /// <summary>Replaces the character by a new one that has read its save.</summary>
    public void SaveAndLoad()
    {
        // The new character must exist before the copy, which writes the old one's state into it.
        // The old one may go only after it has been read.
        var loaded = Spawn();
        SaveRoundTrip.Copy(character.sceneObject, loaded.sceneObject);
        character.sceneObject.active = false;
        character.sceneObject.Destroy();
        character = loaded;
        world.Step();
    }

    public void Dispose() => world.Dispose();

    public static T Register<T>(T template) where T : Component
    {
        VeskSerializedObjectFactory.RegisterTemplate(SaveAware.Template(template).Get<VeskSerializedSceneObject>()!);
        return template;
    }

    /// <summary>
    /// The drop is a template of its own and is registered too; tests reach it through the item's
    /// m_DropObject. Without one, a policy that drops the old item turns the newcomer away.
    /// </summary>
    private static T Arm<T>(T item, bool droppable) where T : FpsInventoryWieldableBase
    {
        item.sceneObject.Add<MeleeWeapon>(weapon => weapon.m_LowerDuration = k_LowerSeconds);
        if (droppable)
            Register(Drops.For<FpsInventoryWieldableDrop>(item, Shapes.Box(0.1f, 0.1f, 0.3f)));
        return Register(item);
    }

    private FpsSoloCharacter Spawn()
    {
        var spawned = world.Spawn(m_Template);
        var controller = new SceneObject("Player").Add<FpsSoloPlayerController>();
        SaveRoundTrip.Track(controller.sceneObject);
        controller.currentCharacter = spawned;
        return spawned;
    }

    private T NewItem<T>(int id, int quantity, int most, Action<T> configure) where T : FpsInventoryWieldableBase, new()
    {
        // The callback runs inside Add, before the identifier and quantities are written, so it
        // cannot override them. The counter is shared with Stack and keeps the names apart.
        var item = Template.Create($"Item {++m_Templates}").Add(configure);
        (item.m_InventoryID, item.m_Quantity, item.m_MaxQuantity) = (id, quantity, most);
        return item;
    }
}
