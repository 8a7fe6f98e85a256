/*
 * Builds the range's firearms as recipes over a common builder. Each gun property ends in the
 * private Gun method, which bakes the result under a key made from the item kind, creates a
 * GunBuilder from a model and its figures, runs the gun's own fitting callback, adds the crouch
 * stance and builds the droppable item. Callbacks fit triggers, ammo, reloaders and aimers, and
 * where a module needs clips or moving parts they add these to the rig too. SelfLoader and the
 * shorter Gun overload also serve the launchers.
 */
using VeskFPS;
using VeskFPS.ModularFirearms;

namespace Highseat.Content;

/// <summary>The range's guns that show how a firearm is triggered, fed, aimed and kicked.</summary>
internal static class RangeGuns
{
    /// <summary>
    /// Shared by the guns built here and found by its name, which must stay the crouch stance's:
    /// crouching rolls the gun 18 degrees and shifts it slightly.
    /// </summary>
    private static readonly BaseWieldableStanceManager.Stance s_Canted = new()
    {
        name = OnFoot.k_CrouchStance,
        position = new Vector3(-0.03f, -0.005f, -0.02f),
        rotation = new Vector3(0f, 0f, 18f),
        inPositionBlend = BaseWieldableStanceManager.PositionBlend.EaseInOut,
        inRotationBlend = BaseWieldableStanceManager.RotationBlend.EaseInOut,
        inTime = 0.25f,
        outTime = 0.2f,
    };

    public static FpsInventoryWieldable Sporter => Hunting(ItemKind.Sporter, slot: 30, HuntingRifle.All[0]);

    public static FpsInventoryWieldable TargetRifle => Hunting(ItemKind.TargetRifle, slot: 31, HuntingRifle.All[4]);

    /// <summary>Three fire modes, a counter on its side, and rounds that it shares with the inventory.</summary>
    public static FpsInventoryWieldable Carbine => Gun(ItemKind.Carbine, slot: 40, model: 7, SelfLoader(24), gun =>
    {
        // Left active while the other two triggers start inactive, so that one trigger answers at
        // first. It must also be the first mode in the list below.
        var automatic = gun.Fit<AutomaticTrigger>();
        var burst = gun.Fit<BurstFireTrigger>(trigger => trigger.m_StartActive = false);
        var single = gun.Fit<SemiAutoTrigger>(trigger => trigger.m_StartActive = false);
        gun.Fit<ModularFirearmModeSwitcher>().m_Modes =
        [
            new() { descriptiveName = "Auto", components = [automatic] },
            new() { descriptiveName = "Burst", components = [burst] },
            new() { descriptiveName = "Single", components = [single] },
        ];
        // Rounds come from the shared pool, so this gun and anything else that uses CarbineAmmo
        // draw on the same stock. A reload from empty takes 2.2 against 1.5.
        gun.With<SharedPoolAmmo>(pool => pool.m_AmmoType = CarbineAmmo)
            .With<ChamberedReloader>(reloader =>
                (reloader.m_ReloadDuration, reloader.m_ReloadDurationEmpty, reloader.m_ReloadAudioEmpty) =
                    (1.5f, 2.2f, RifleSounds.Reload))
            .With<ReloaderCountdown>(countdown => countdown.m_CountdownAudio =
                [new(RifleSounds.DryFire, 1f), new(RifleSounds.DryFire, 0.7f), new(RifleSounds.DryFire, 0.4f)])
            .With<InstantScopedAimer>()
            .With<SpringRecoilHandler>();
        AddCounter(gun.rig);
    });

    /// <summary>
    /// Baked so that its users get one asset and not a new one at each read. The inventory ID ties
    /// it to the CarbineRounds item, and 240 rounds fill the carbine's magazine of 24 ten times.
    /// </summary>
    public static SharedAmmoType CarbineAmmo => Baked.Once("samples/carbine ammo", () => new SharedAmmoType
    {
        m_InventoryID = (int)ItemKind.CarbineRounds,
        m_PrintableName = "Carbine Rounds",
        m_MaxQuantity = 240,
    });

    /// <summary>
    /// Switches its own triggers, brings the head to its scope, and is carried by an animation in a sprint.
    /// </summary>
    public static FpsInventoryWieldable ServiceRifle => Gun(
        ItemKind.ServiceRifle, slot: 41, model: 5, SelfLoader(30), root => root.Add<ModularAssaultRifle>(), gun =>
        {
            // The cast holds because the factory passed to Gun above adds a ModularAssaultRifle;
            // without that factory it would throw.
            var rifle = (ModularAssaultRifle)gun.firearm;
            rifle.m_SwitchAudio = RifleSounds.Switch;
            // This rifle switches modes itself, so its triggers go to it directly and no
            // ModularFirearmModeSwitcher is fitted. As on the carbine, the first mode's trigger is
            // the one left active.
            rifle.m_Modes =
            [
                new("Auto", gun.Fit<AutomaticTrigger>(automatic => automatic.m_ShotSpacing = 4)),
                new("Single", gun.Fit<SemiAutoTrigger>(single => single.m_StartActive = false)),
            ];
            LensScope.AddTo(gun.rig, zoom: 2f);
            GunClips.AddSprint(gun.rig);
            gun.With<InfiniteAmmo>()
                .With<HeadMoveAimer>(aimer =>
                {
                    // Taken from LensScope, so that the view's zoom keeps in step with the scope
                    // added to the rig.
                    aimer.m_FovMultiplier = LensScope.k_ViewZoom;
                    aimer.m_PositionSpringMultiplier = aimer.m_RotationSpringMultiplier = 0f;
                })
                .With<AnimatedFirearmSprintHandler>(sprint =>
                    (sprint.m_InTime, sprint.m_ActionOnAim, sprint.m_ActionOnFire) =
                        (0.25f, SprintInterruptAction.StopSprinting, SprintFireAction.StopSprinting));
        });

    /// <summary>Loaded a round at a time, and brought to the eye by an animation.</summary>
    public static FpsInventoryWieldable LeverGun =>
        Gun(ItemKind.LeverGun, slot: 42, model: 2, HuntingRifle.All[2].figures with { magazine = 6 }, gun =>
        {
            // The figures are borrowed from a hunting rifle through a with expression, which
            // copies them and changes the magazine alone.
            LensScope.AddTo(gun.rig, zoom: 2f);
            GunClips.AddLoading(gun.rig);
            GunClips.AddAim(gun.rig, gun.aimPose);
            // The aimer's bool must be the name that GunClips uses for the aim clip. Start and
            // increment both last k_RoundSeconds to keep time with the loading clip, so six
            // increments from empty take seven of those and 0.3 to finish.
            gun.With<AnimOnlyAimer>(aimer => aimer.m_AimAnimBool = GunClips.k_Aim).With<IncrementalReloader>(tube =>
            {
                (tube.m_ReloadAnimTrigger, tube.m_ReloadAudioStart, tube.m_ReloadAudioIncrement) =
                    ("", RifleSounds.Raise, RifleSounds.RoundIn);
                (tube.m_ReloadStartDuration, tube.m_ReloadIncrementDuration, tube.m_ReloadEndDuration) =
                    (GunClips.k_RoundSeconds, GunClips.k_RoundSeconds, 0.3f);
            });
        });

    /// <summary>Charges for each shot, draws on a cell that refills itself, and shoves whoever fires it.</summary>
    public static FpsInventoryWieldable CoilGun =>
        Gun(ItemKind.CoilGun, slot: 43, model: 8, SelfLoader(1) with { calibre = Calibre.Magnum, damage = 200f }, gun =>
        {
            // AddTremor returns the index of the animation layer it adds, which the trigger needs
            // to drive the tremor as it charges. The cell holds 4 charges and regains 1 at a time,
            // so an empty one needs four recharges, 12 in all at a spacing of 3.
            gun.With<ChargedTrigger>(trigger =>
                {
                    (trigger.m_ChargeDuration, trigger.m_LayerIndex) = (0.7f, GunClips.AddTremor(gun.rig));
                    (trigger.m_TriggerAudioCharge, trigger.m_TriggerAudioRelease) =
                        (BulletSounds.SpeedUp, BulletSounds.SlowDown);
                    // The charging sounds get a source of their own at the port, in the effects
                    // group of the mix.
                    trigger.m_AudioSource =
                        gun.rig.port.sceneObject.Add<SoundSource>(source => source.group = Mix.Effects);
                })
                .With<RechargingAmmo>(cell =>
                {
                    (cell.m_PrintableName, cell.m_StartingAmmo, cell.m_MaxAmmo) = ("Charges", 4, 4);
                    (cell.m_RechargeSpacing, cell.m_RechargeAmount) = (3f, 1);
                })
                .With<PassthroughReloader>()
                .With<AccuracyOnlyRecoilHandler>(recoil => recoil.m_HipAccuracyKick = 0.6f)
                .With<RecoilPushback>(push =>
                    (push.m_Force, push.m_PitchMode) = (400f, RecoilPushback.PitchMode.Full3D));
        });

    /// <summary>
    /// Readies one chamber after another while its trigger is held. Its drum shows the rounds of the last load.
    /// </summary>
    public static FpsInventoryWieldable DrumGun => Gun(ItemKind.DrumGun, slot: 44, model: 6, SelfLoader(6), gun =>
    {
        // The chamber count must equal the magazine passed to SelfLoader, or the drum would show a
        // different number of rounds from the one the gun holds.
        var (cases, slugs) = AddDrum(gun.rig, chambers: 6);
        GunClips.AddShellSwap(gun.rig);
        gun.With<QueuedTrigger>(trigger => (trigger.m_QueueSpacing, trigger.m_BurstSpacing) = (12, 4))
            .With<CustomRevolverReloader>(drum => (drum.m_EmptyShells, drum.m_LoaderShells) = (cases, slugs));
    });

    /// <summary>
    /// A base for guns that are not hunting rifles; callers change single figures with a with
    /// expression, as CoilGun does for calibre and damage.
    /// </summary>
    public static RifleFigures SelfLoader(int magazine) =>
        new(Calibre.Pistol, damage: 25f, zoom: 2.5f, stability: 0.7f, magazine) { isSelfLoading = true };

    /// <summary>
    /// The rifle supplies both model and figures, and the empty callback leaves the builder's own
    /// set-up as it is.
    /// </summary>
    private static FpsInventoryWieldable Hunting(ItemKind kind, int slot, HuntingRifle rifle) =>
        Gun(kind, slot, rifle.model.number, rifle.figures, _ => { });

    public static FpsInventoryWieldable Gun(
        ItemKind kind, int slot, int model, RifleFigures figures, Action<GunBuilder> fit) =>
        Gun(kind, slot, model, figures, null, fit);

    /// <summary>
    /// The kind alone makes the key, so two guns must not share one: the second would get the
    /// first's build, whatever its other arguments. A null factory leaves the choice of firearm to
    /// GunBuilder.
    /// </summary>
    private static FpsInventoryWieldable Gun(
        ItemKind kind,
        int slot,
        int model,
        RifleFigures figures,
        Func<SceneObject, ModularFirearm>? firearm,
        Action<GunBuilder> fit) =>
        Baked.Once($"samples/guns/{kind}", () =>
        {
            var gun = new GunBuilder(ItemDatabase.InWords(kind), RifleModels.All[model], figures, firearm);
            fit(gun);
            // Fitted after the callback and before BuildDroppable, which turns the finished
            // builder into the item.
            gun.Fit<FirearmWieldableStanceManager>(stances => stances.m_Stances = [s_Canted]);
            return gun.BuildDroppable(kind, slot);
        });

    private static void AddCounter(RifleRig rig)
    {
        // Hung on the sight, to the left of it and a little below, so that it moves with the gun.
        var display = rig.sight.sceneObject.Place("Counter", new Vector3(-0.05f, -0.012f, 0.15f));
        var housing = Shapes.Box(0.046f, 0.03f, 0.01f, bevel: 0.003f).Paint(Theme.Night);
        display.Model("Case", Vector3.Forward * 0.006f, housing).Get<MeshVisual>()!.shadows = ShadowCasting.None;

        var face = display.AddChild("Face").Add<UiCanvas>(canvas => canvas.inWorld = true);
        // Brings the canvas down to the gun's size: text of size 60 becomes 0.024 high, which fits
        // the housing's 0.03.
        face.transform.localScale = new Vector3(0.0004f);
        var digits = face.Label("Rounds", "", TextStyle.Body with { size = 60f, colour = Theme.Leaf });
        display.Add<AttachedAmmoCounter>(counter => counter.m_AmmoText = digits);
    }

    /// <summary>
    /// Returns both rings in chamber order, so that the same index in each array means the same
    /// chamber.
    /// </summary>
    private static (SceneObject[] cases, SceneObject[] slugs) AddDrum(RifleRig rig, int chambers)
    {
        // The drum becomes a child of the magazine and so moves with it when a clip does. The rig
        // must have a part of that name, as a missing one fails here.
        var drum =
            rig.port.parent!.Find(RifleClips.k_Magazine)!.sceneObject.Place("Drum", new Vector3(0f, -0.085f, 0.09f));
        // Shapes are made standing along Y; the quarter turn lays them along Z, the way the barrel
        // points.
        SceneObject Part(string name, Vector3 position, MeshBuilder shape)
        {
            var part = drum.Model(name, position, shape.Rotate(90f, 0f, 0f), Cartridge.Polished);
            part.Get<MeshVisual>()!.shadows = ShadowCasting.None;
            return part;
        }

        // Spreads the chambers evenly on a circle of radius 0.036. With six, index 1 is turned 60
        // degrees and lands at about (0.018, 0.031).
        Vector3 Chamber(int index, float z) =>
            Quaternion.FromEuler(0f, 0f, 360f * index / chambers) * new Vector3(0.036f, 0f, z);
        // Takes a factory and not a finished shape, so that each part has its own builder for Part
        // to rotate.
        SceneObject[] Ring(string name, float z, Func<MeshBuilder> shape) =>
            [.. Enumerable.Range(0, chambers).Select(index => Part(name, Chamber(index, z), shape()))];

        var cylinder = Shapes.Cylinder(0.05f, 0.06f, 2 * chambers).Facet().Paint(Finish.Steel.colour);
        Part("Cylinder", Vector3.Back * 0.03f, cylinder);
        // The cylinder runs from -0.03 to 0.03. Cases start at -0.036 and so stick out 0.006
        // behind it, while slugs begin at its front face and point forward.
        return (
            Ring("Case", -0.036f, () => Shapes.Cylinder(0.01f, 0.01f).Paint(Theme.Brass)),
            Ring("Slug", 0.03f, () => Shapes.Cone(0.008f, 0.016f).Paint(Theme.Ember)));
    }
}
