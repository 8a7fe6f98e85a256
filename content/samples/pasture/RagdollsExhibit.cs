/*
 * Pens two animals that die as ragdolls and come back when one plate is pressed. AddRagdoll sets
 * up the creature and ties its reset to the plate, then AddLimb turns chosen bones into jointed
 * bodies. The builder comes back unfinished, so that Build can complete the deer and the ibex in
 * different ways.
 */
using ZelvikAI;
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

internal sealed class RagdollsExhibit : Exhibit<PastureScene>
{
    /// <summary>
    /// Shared out among the limbs: trunk, neck and head take 0.72 of it and each leg 0.07, so four
    /// legs bring the sum to 1.
    /// </summary>
    private const float k_Mass = 60f;

    public override string title => "Ragdolls";

    public override string hint =>
        "These two go limp when they are shot, and the physics lays them down. The plate stands them up again.";

    public override Lot lot => Lot.Left(2, depth: 14f);

    public override bool hasFloor => false;

    public override void Build(SceneObject plot)
    {
        plot.Turf(lot);
        plot.Pen(lot);
        var revival = plot.Plate("Ragdoll Plate");

        // The deer's limbs take their own hits from other creatures; the ibex keeps the hunt's initializer.
        var deer = AddRagdoll(plot, PinewoodAnimals.RoeDeer, x: -2.5f, revival);
        // The first hit box doubles the damage it takes, and the others pass it on unchanged.
        deer.root.Add<LocationBasedDamage>().ColliderList =
            [.. deer.hitBoxes.Select((box, i) =>
                new LocationBasedDamageClass { ColliderObject = box, DamageMultiplier = i == 0 ? 2f : 1f })];
        deer.root.Add<ZelvikAIInitializer>();
        AddRagdoll(plot, FrostfellAnimals.Ibex, x: 2.5f, revival).Build();
    }

    private static CreatureBuilder AddRagdoll(SceneObject plot, Species species, float x, DesignerEventBase revival)
    {
        var creature = plot.Creature(species, species.name, new(x, 0f, 8f), yaw: 90f);
        var ai = creature.ai;
        (ai.DeathTypeRef, ai.WanderTypeRef) = (DeathType.Ragdoll, WanderType.Stationary);
        (ai.UseBloodEffectRef, ai.BloodEffectsList) = (UseBloodEffect.Yes, [PastureEffects.Dust]);
        var commands = ai.ZelvikEventsManagerComponent;
        // Both animals bind to the same plate, so one press resets the pair.
        revival.Bind(() => commands.ResetAI());

        var bones = creature.rig.visual.bones;
        // Bodies go on from the hips outwards, because each limb joins the nearest body already
        // above it. Chest before hips would find no hips to hang from.
        AddLimb(bones[Hips], share: 0.25f);
        AddLimb(bones[Chest], share: 0.3f, swing: 15f);
        AddLimb(bones[Neck], share: 0.1f, swing: 45f);
        AddLimb(bones[Head], share: 0.07f, swing: 30f);
        foreach (int leg in Legs)
        {
            AddLimb(bones[leg + 1], share: 0.04f, swing: 45f);
            AddLimb(bones[leg + 2], share: 0.03f, swing: 45f);
        }

        return creature;
    }

    /// <summary>Makes a body of a bone and its hit box, hung from the nearest body above it.</summary>
    private static void AddLimb(Transform bone, float share, float swing = 0f)
    {
        // Looked up before this bone gets its own body, so the search cannot answer with that one.
        // Null means the bone is the root of the ragdoll, which needs no joint.
        var holder = bone.GetInParents<RigidBody>(includeInactive: true);
        bone.sceneObject.Add<RigidBody>(body =>
            (body.mass, body.isKinematic, body.angularDrag) = (share * k_Mass, true, 2f));
        if (holder is null)
            return;

        // Single throws unless exactly one child of the bone has a collider. That box's forward
        // direction, in the bone's space, becomes the joint's axis.
        var box = bone.children.ToArray().Single(child => child.Get<Collider>() is not null);
        bone.sceneObject.Add<BallJoint>(joint =>
            (joint.connectedBody, joint.axis, joint.swingLimit) = (holder, box.localRotation * Vector3.Forward, swing));
    }
}
