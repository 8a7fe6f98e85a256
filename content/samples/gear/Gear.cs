/*
 * Defines the player's melee weapons, throwables and tools as templates, baked under a key so that
 * later reads share one object. An item passes through a GearBuilder: the constructor makes the
 * hand and model, then Swung, Thrown or Worked says what it is, and InSlot gives it its identity,
 * stack size and drop. PumpedBy has to come before that middle step, which adds a sprint that
 * lowers the item if it finds no sprint handler. The New methods stop short of the last step, so a
 * caller can finish the item for a different inventory.
 */
using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ThrownProjectiles;
using VeskFPS.WieldableTools;

namespace Highseat.Content;

/// <summary>The templates of what the samples give the player to swing, throw and use.</summary>
internal static class Gear
{
    /// <summary>The first slots of the stacks that keys 1, 2 and 3 choose.</summary>
    private const int k_Melee = 0, k_Thrown = 10, k_Tools = 20;

    /// <summary>
    /// The quantity an item comes with and the most that a stack holds, in that order in the calls
    /// to InSlot.
    /// </summary>
    private const int k_Handful = 3, k_Pouchful = 6;
    private const float k_ThrowingRake = 15f;

    /// <summary>
    /// With no shape there is only the glove, and finishing it makes neither a picture nor a drop.
    /// </summary>
    public static FpsInventoryWieldable Fist => Baked.Once("gear/fist", () => new GearBuilder("Fist", null, rake: 10f)
        .Swung(damage: 10f, force: 15f, range: 1.4f)
        .InSlot(FpsInventoryBase.k_BackupSlot, (int)ItemKind.Fist));

    public static FpsInventoryWieldable Knife =>
        Baked.Once("gear/knife", () => NewKnife().InSlot(k_Melee, FpsInventoryKey.MeleeKnife));

    public static FpsInventoryWieldable Baton => Baked.Once("gear/baton", () =>
        NewBaton().InSlot(k_Melee + 1, FpsInventoryKey.MeleeBaton));

    public static FpsInventoryWieldable Grenade => Baked.Once("gear/grenade", () =>
        NewGrenade().InSlot(k_Thrown, FpsInventoryKey.ThrownFragGrenade, k_Handful, k_Pouchful));

    /// <summary>
    /// Shares its charge with the ordinary grenade through Load, but sets no delay.
    /// </summary>
    public static FpsInventoryWieldable ImpactGrenade => Baked.Once("gear/impact grenade", () =>
        new GearBuilder("Impact Grenade", GearModels.ImpactGrenade(), k_ThrowingRake)
            .Thrown(body => Load(body.Add<ContactGrenadeThrownProjectile>()))
            .InSlot(k_Thrown + 1, (int)ItemKind.ImpactGrenade, k_Handful, k_Pouchful));

    public static FpsInventoryWieldable Dynamite => Baked.Once("gear/dynamite", () =>
        new GearBuilder("Dynamite", GearModels.Dynamite(), k_ThrowingRake)
            .Thrown(body =>
            {
                // The body gets two components: one makes it a spinning projectile, the other
                // carries the explosion. The explosion is passed here as its PooledObject, whereas
                // Load passes the PooledExplosion.
                Tumble(body);
                body.Add<TimedExplosive>(charge =>
                    (charge.m_Explosion, charge.m_Damage, charge.m_MaxForce) =
                        (Blasts.Large.Get<PooledObject>(), 150f, 140f));
            })
            .InSlot(k_Thrown + 2, (int)ItemKind.Dynamite, k_Handful, k_Pouchful));

    public static FpsInventoryWieldable Skittle => Baked.Once("gear/skittle", () =>
        NewSkittle().InSlot(k_Thrown + 3, (int)ItemKind.Skittle, k_Handful, k_Pouchful));

    public static FpsInventoryWieldable Lamp => Baked.Once("gear/lamp", () =>
    {
        var gear = new GearBuilder("Lamp", GearModels.Lamp(), rake: 0f);
        // Metres, while the mesh was drawn in centimetres. The lamp's front is at 12 along its
        // body, which Pistol moves 1 forward and 8.5 up, so the beam starts a centimetre ahead of
        // the glass.
        var beam = gear.model.Place("Lamp Beam", new Vector3(0f, 0.085f, 0.14f));
        beam.Add<Light>(light =>
            (light.colour, light.intensity, light.range, light.beamAngle) = (Theme.Cream, 3f, 16f, 50f));
        // Starts unlit. The module below holds this object as its light.
        beam.active = false;
        return gear.Worked(
            gear.root.Add<FlashlightToolModule>(lamp => lamp.m_LightObject = beam), gear.Noise(RifleSounds.Switch))
            .InSlot(k_Tools, (int)ItemKind.Lamp);
    });

    public static FpsInventoryWieldable GrapplingGun => Baked.Once("gear/grappling gun", () =>
    {
        var gear = new GearBuilder("Grappling Gun", GearModels.GrapplingGun(), rake: 0f);
        var rope = gear.root.AddChild("Rope");
        rope.layer = PhysicsFilter.LayerIndex.Effects;
        rope.Add<LineVisual>(line => (line.material, line.width, line.startColour, line.endColour) =
            (PropBuilders.Veil, 0.015f, Theme.Brass, Theme.Brass));
        // Lies within the hook's rod, which spans 16 to 24 centimetres forward once the barrel is
        // laid on the grip, so the rope seems to leave from the hook.
        var muzzle = gear.model.Place("Muzzle", new Vector3(0f, 0.085f, 0.22f)).transform;
        // Sits beside the line on the rope child, not on the root with the other modules, and is
        // still handed to Worked like them.
        var grapple =
            rope.Add<GrappleToolModule>(added => (added.m_TetherStart, added.m_MaxGrappleDistance) = (muzzle, 30f));
        return gear.Worked(grapple, gear.Jolt(), gear.Noise(RifleSounds.BoltOpen))
            .InSlot(k_Tools + 1, (int)ItemKind.GrapplingGun);
    });

    public static FpsInventoryWieldable Tonic => Baked.Once("gear/tonic", () =>
    {
        var gear = new GearBuilder("Tonic", GearModels.Tonic(), rake: 5f).PumpedBy<AnimatedToolSprintHandler>();
        // The name given for the charging flag is that of a stance in ArmClips, which lifts the
        // hand to drink. Renaming one without the other would leave the arm still.
        var drink = gear.root.Add<ChargeToolAction>(charge =>
            (charge.m_ChargeDuration, charge.m_ChargeLoop, charge.m_IsChargingBool) =
                (1.2f, WorldSounds.Charge, ArmClips.k_Raised));
        // Healing and the breath are both timed to the end of the action, after the drink rather
        // than at the press.
        var heal = gear.root.Add<HealToolAction>(added =>
            (added.m_Timing, added.m_HealAmount) = (WieldableToolActionTiming.End, 50));
        return gear.Worked(drink, heal, gear.Noise(BodySounds.BreathOut, WieldableToolOneShotTiming.End))
            .InSlot(k_Tools + 2, (int)ItemKind.Tonic);
    });

    public static FpsInventoryWieldable ShieldCell => Baked.Once("gear/shield cell", () =>
    {
        var gear = new GearBuilder("Shield Cell", GearModels.ShieldCell(), rake: 10f);
        // The key must equal the identifier passed to InSlot below, so that a use is paid for from
        // the item's own stack.
        var spend = gear.root.Add<ConsumeInventoryItemToolAction>(added => added.m_ItemKey = (int)ItemKind.ShieldCell);
        return gear.Worked(gear.root.Add<ShieldBoosterToolAction>(), gear.Jolt(), gear.Noise(WorldSounds.Beep), spend)
            .InSlot(k_Tools + 3, (int)ItemKind.ShieldCell, quantity: 2, k_Pouchful);
    });

    public static FpsInventoryWieldable Thumper => Baked.Once("gear/thumper", () =>
    {
        var gear = new GearBuilder("Thumper", GearModels.Thumper(), rake: 0f);
        // No damage but a force of 90, so it shoves things without hurting them. The centre lies
        // three metres ahead, which is beyond the gust's own radius of 2.5 and so clear of the
        // spawner.
        var gust = gear.root.Add<PooledExplosionSpawner>(spawner =>
            (spawner.m_Explosion, spawner.m_Offset, spawner.m_Damage, spawner.m_MaxForce) =
                (Blasts.Gust, Vector3.Forward * 3f, 0f, 90f));
        var trigger = gear.root.Add<EventToolAction>(action => action.m_Event.Bind(() => gust.SpawnExplosion()));
        return gear.Worked(trigger, gear.Jolt()).InSlot(k_Tools + 4, (int)ItemKind.Thumper);
    });

    /// <summary>
    /// Carried but not held, so it skips GearBuilder and has no hand, slot or drop.
    /// </summary>
    public static KeyRing KeyRing =>
        Baked.Once("gear/key ring", () => SaveAware.Template(Template.Create("Key Ring").Add<KeyRing>()));

    public static GearBuilder NewKnife() => new GearBuilder("Knife", GearModels.Knife(), rake: 30f)
        .Swung(damage: 50f, force: 20f, range: 1.8f);

    public static GearBuilder NewBaton() => new GearBuilder("Baton", GearModels.Baton(), rake: 25f)
        .PumpedBy<AnimatedMeleeSprintHandler>()
        .Swung(damage: 30f, force: 60f, range: 2.1f);

    /// <summary>
    /// The delay is set here and the charge by Load, which takes the base type and so serves the
    /// impact grenade too.
    /// </summary>
    public static GearBuilder NewGrenade() => new GearBuilder("Grenade", GearModels.Grenade(), k_ThrowingRake)
        .Thrown(body => Load(body.Add<GrenadeThrownProjectile>(grenade => grenade.m_Delay = 2.5f)));

    public static GearBuilder NewSkittle() => new GearBuilder("Skittle", GearModels.Skittle(), k_ThrowingRake)
        .PumpedBy<AnimatedThrownSprintHandler>()
        .Thrown(Tumble);

    private static void Load(ExplodingThrownProjectile grenade) =>
        (grenade.m_Explosion, grenade.m_ExplosionDamage, grenade.m_MaxForce) = (Blasts.Large, 120f, 100f);

    /// <summary>
    /// Gives a body with no contact or fuse behaviour of its own a spin about two axes. The skittle
    /// uses it alone, and Dynamite adds its charge afterwards.
    /// </summary>
    private static void Tumble(SceneObject body) =>
        body.Add<RigidbodyThrownProjectile>(projectile => projectile.m_AngularVelocity = new Vector3(9f, 0f, 6f));
}
