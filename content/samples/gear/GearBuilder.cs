using VeskFPS;
using VeskFPS.WieldableTools;

namespace Highseat.Content;

/// <summary>Builds the template of an item that is held in one gloved hand.</summary>
internal sealed class GearBuilder
{
    private readonly MeshBuilder? m_Shape;
    private readonly Animator m_Animator;

    /// <param name="shape">One of the <see cref="GearModels"/>, or none for an empty hand.</param>
    /// <param name="rake">Degrees by which the top of the grip leans forward.</param>
    public GearBuilder(string name, MeshBuilder? shape, float rake)
    {
        m_Shape = shape?.Scale(RifleModel.k_Centimetre);
        root = Template.Create(name);
        (root.layer, root.active) = (PhysicsFilter.LayerIndex.WieldablesFirstPerson, false);
        root.Add<SoundSource>(source => source.group = Mix.Effects);

        var spring = root.Place("Hold", new Vector3(0.2f, -0.17f, 0.5f), yaw: -4f).AddChild("Spring");
        HeldItemEffects.AddTo(spring, heft: 0.6f);
        m_Animator = spring.AddChild("Arm").Add<Animator>(animator => animator.controller = ArmClips.Controller);

        var hand = m_Animator.sceneObject.AddChild(ArmClips.k_Hand);
        hand.Model("Glove", Vector3.Zero, GlovedHand.Right(rake).Scale(RifleModel.k_Centimetre));
        model = m_Shape is null ? hand : hand.Model("Model", Vector3.Zero, m_Shape, Finished).Turned(rake, 0f, 0f);
        hand.GetAllInChildren<Visual>().ForEach(visual => visual.shadows = ShadowCasting.None);
    }

    public SceneObject root { get; }

    public SceneObject model { get; }

    private static Material Finished => Baked.Once("samples/gear finish", () => new Material { gloss = 0.35f });

    /// <summary>
    /// Pumps the arm in a sprint, rather than lowering the item. Call it before saying what the item is.
    /// </summary>
    public GearBuilder PumpedBy<T>() where T : AnimatedSprintAnimationHandler, new()
    {
        root.Add<T>(sprint => (sprint.m_UnscaledSprintMoveSpeed, sprint.m_BlendFloatParameter) = (7f, ""));
        return this;
    }

    public GearBuilder Swung(float damage, float force, float range)
    {
        var weapon = AddWieldable<MeleeWeapon, InputMeleeWeapon>();
        (weapon.m_Damage, weapon.m_ImpactForce, weapon.m_Range) = (damage, force, range);
        (weapon.m_Delay, weapon.m_RecoverTime) = (ArmClips.k_StrikeAt, ArmClips.k_SwingSeconds);
        (weapon.m_RaiseDuration, weapon.m_TriggerLower) = (ArmClips.k_DrawSeconds, ArmClips.k_Lower);
        weapon.m_AudioAttack = WorldSounds.Swings[0];
        (weapon.m_AudioBlockRaise, weapon.m_AudioBlockLower) = (RifleSounds.ScopeIn, RifleSounds.ScopeOut);
        return Carried<MeleeWieldableStanceManager, ProceduralMeleeSprintHandler>();
    }

    /// <param name="configure">Makes the loose body that leaves the hand into a projectile.</param>
    public GearBuilder Thrown(Action<SceneObject> configure)
    {
        var projectile = Drops.Loose($"Thrown {root.name}", m_Shape!, mass: 0.6f);
        projectile.Get<RigidBody>()!.drag = 0.1f;
        configure(projectile);

        var weapon = AddWieldable<ThrownWeapon, InputThrownWeapon>();
        (weapon.m_SpawnedProjectile, weapon.m_HeldObject) = (SaveAware.Template(projectile.Add<PooledObject>()), model);

        // Clear of the thrower's own hit boxes, and aimed to come down about where the crosshair was.
        weapon.m_ProjectileSpawnPointStrong =
            root.Place("Overarm", new(0.12f, -0.02f, 0.55f)).Turned(-10f, -1f, 0f).transform;
        weapon.m_ProjectileSpawnPointWeak =
            root.Place("Underarm", new(0.14f, -0.15f, 0.55f)).Turned(-15f, -1f, 0f).transform;
        (weapon.m_ThrowSpeedWeak, weapon.m_ThrowSpeedStrong) = (6f, 13f);
        weapon.m_SpawnTimeWeak = weapon.m_SpawnTimeStrong = ArmClips.k_ReleaseAt;
        weapon.m_ThrowDurationWeak = weapon.m_ThrowDurationStrong = ArmClips.k_ThrowSeconds;
        (weapon.m_DrawDuration, weapon.m_AnimKeyLower) = (ArmClips.k_DrawSeconds, ArmClips.k_Lower);
        (weapon.m_AudioThrowLight, weapon.m_AudioThrowHeavy) = (WorldSounds.Swings[1], WorldSounds.Swings[2]);
        return Carried<ThrownWieldableStanceManager, ProceduralThrownSprintHandler>();
    }

    /// <summary>Makes it a tool, with these modules for its primary action.</summary>
    public GearBuilder Worked(params BaseWieldableToolModule[] modules)
    {
        var tool = AddWieldable<WieldableTool, InputWieldableTool>();
        tool.m_PrimaryModules = [.. modules];
        (tool.m_DrawDuration, tool.m_AnimKeyLower) = (ArmClips.k_DrawSeconds, ArmClips.k_Lower);
        return Carried<WieldableToolStanceManager, ProceduralToolSprintHandler>();
    }

    /// <summary>A module that jolts the hand.</summary>
    public AnimatorTriggerToolAction Jolt() =>
        root.Add<AnimatorTriggerToolAction>(jolt => jolt.m_ParameterKey = ArmClips.k_Use);

    public PlayAudioToolAction Noise(
        AudioClip clip, WieldableToolOneShotTiming timing = WieldableToolOneShotTiming.Start) =>
        root.Add<PlayAudioToolAction>(audio => (audio.m_Clip, audio.m_Timing) = (clip, timing));

    /// <summary>Finishes it as an item with a quick slot of its own.</summary>
    public FpsInventoryWieldable InSlot(int slot, int identifier, int quantity = 1, int most = 1) =>
        Finish(root.Add<FpsInventoryWieldable>(item => item.m_QuickSlot = slot), identifier, quantity, most);

    /// <summary>Finishes it as an item for a swappable inventory.</summary>
    public FpsInventoryWieldableSwappable InGroup(int category, int identifier, int quantity = 1, int most = 1) =>
        Finish(root.Add<FpsInventoryWieldableSwappable>(it => it.m_Category = category), identifier, quantity, most);

    private T AddWieldable<T, TInput>() where T : HandHeld, new() where TInput : WieldableInputBase, new()
    {
        var wieldable = root.Add<T>();
        (wieldable.m_Animator, wieldable.m_AudioSelect) = (m_Animator, RifleSounds.Raise);
        wieldable.m_LowerDuration = ArmClips.k_LowerSeconds;
        root.Add<TInput>();
        return wieldable;
    }

    /// <summary>Says how it is held in a crouch and in a sprint.</summary>
    private GearBuilder Carried<TStances, TSprint>()
        where TStances : BaseWieldableStanceManager, new()
        where TSprint : ProceduralSprintAnimationHandler, new()
    {
        var tucked = new Vector3(-0.03f, -0.01f, -0.04f);
        root.Add<TStances>().m_Stances =
            [new() { name = OnFoot.k_CrouchStance, position = tucked, inTime = 0.25f, outTime = 0.25f }];
        if (root.Get<BaseSprintAnimationHandler>() is null)
            root.Add<TSprint>(HeldItemEffects.Carry);
        return this;
    }

    private T Finish<T>(T item, int identifier, int quantity, int most) where T : FpsInventoryWieldableBase
    {
        (item.m_InventoryID, item.m_Quantity, item.m_MaxQuantity) = (identifier, quantity, most);
        if (m_Shape is null)
            return SaveAware.Template(item);

        var picture =
            new Portrait(192, 192) { yaw = 75f, gloss = 0.3f, samples = 2 }.Render(m_Shape.Copy().Rotate(20f, 0f, 0f));
        item.m_DisplayImage = new Sprite(picture.ToTexture($"{item.name} Picture"));
        Drops.For<FpsInventoryWieldableDrop>(item, m_Shape.Copy().Rotate(0f, 0f, 90f));
        return item;
    }
}
