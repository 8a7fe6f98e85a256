using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

/// <summary>A world with a floor, one fixed step to a frame, in which firearms are mounted or carried.</summary>
internal sealed class GunBench : IDisposable
{
    public GunBench()
    {
        world.frameTime = Clock.fixedStep;
        Scenery.Floor();
    }

    public TestWorld world { get; } = ShippedContent.StartWorld();

    /// <summary>The one who last took up guns.</summary>
    public FpsSoloCharacter player { get; private set; } = null!;

    /// <summary>The steps at which a firearm fired, counted from its first shot.</summary>
    public static int[] ShotsOf(ModularFirearm gun)
    {
        List<int> frames = gun.Get<NotingShooter>()!.frames;
        return [.. frames.Select(frame => frame - frames[0])];
    }

    /// <summary>A firearm that nobody holds. It is semi-automatic unless it is fitted with another trigger.</summary>
    public ModularFirearm Mount(Action<SceneObject>? fit = null)
    {
        ModularFirearm template = Assemble("Turret", fit);
        template.m_RequiresWielder = false;
        ModularFirearm gun = world.Spawn(template);
        world.Step();
        return gun;
    }

    /// <summary>Spawns a player with a firearm for each fitting, and answers the first once it is ready.</summary>
    public ModularFirearm Carry(params Action<SceneObject>?[] fittings)
    {
        FpsInventoryItemBase[] items = [.. fittings.Select((fit, slot) => AsItem(Assemble($"Gun {slot}", fit), slot))];
        player = world.SpawnPlayer(builder =>
            builder.WithInventory<FpsInventoryQuickSwitch>(items).With<InputInventory>());
        player.quickSlots!.SelectSlot(0);
        world.Run(1f);
        return GunIn(0);
    }

    public ModularFirearm GunIn(int slot) => player.quickSlots!.GetSlotItem(slot)!.Get<ModularFirearm>()!;

    /// <summary>Holds the trigger for some steps, and then lets some more pass.</summary>
    public void Pull(ModularFirearm gun, int steps = 1, int after = 0)
    {
        gun.trigger!.Press();
        world.Step(steps);
        gun.trigger.Release();
        world.Step(after);
    }

    public void Dispose() => world.Dispose();

    private static ModularFirearm Assemble(string name, Action<SceneObject>? fit)
    {
        SceneObject root = Template.Create(name);
        SceneObject pose = root.AddChild("Pose");
        pose.AddChild("Springs").Add<AdditiveTransformHandler>().sceneObject.Add<MeshVisual>();
        var gun = root.Add<ModularFirearm>(added => added.m_PoseTransform = pose.transform);
        root.Add<NotingShooter>();
        fit?.Invoke(root);
        if (root.Get<ITrigger>() is null)
            root.Add<SemiAutoTrigger>();

        return gun;
    }

    private static FpsInventoryWieldable AsItem(ModularFirearm gun, int slot)
    {
        var item = gun.sceneObject.GetOrAdd<FpsInventoryWieldable>();
        (item.m_InventoryID, item.m_QuickSlot) = (1000 + slot, slot);
        gun.sceneObject.Add<InputFirearm>();
        gun.sceneObject.active = false;
        Template.Validate(gun.sceneObject);
        return item;
    }

    private sealed class NotingShooter : BaseShooterBehaviour
    {
        public List<int> frames { get; } = [];

        public override void Shoot(float accuracy, IAmmoEffect? effect)
        {
            frames.Add(Clock.frameCount);
            base.Shoot(accuracy, effect);
        }
    }
}
