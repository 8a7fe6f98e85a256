/*
 * Builds a jointed figure with an animator of its own, and ties it to the athlete's motion graph.
 * Build places the meshes and the controller in the scene; TieTo lets the graph find the figure by
 * name and write animator parameters from its states; Dresses supplies one more such behaviour,
 * for gear. The two halves meet only in strings: the object's name, the paths of its parts and the
 * names of the parameters. A change to one of these has to be made on both sides.
 */
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Behaviours;

namespace Highseat.Content;

/// <summary>A wooden figure on a plinth, which the athlete's graph animates to do as the player does.</summary>
internal static class Puppet
{
    private const string k_Name = "Puppet";
    /// <summary>
    /// Paths from the object that holds the animator, as the clips name their targets. They have to
    /// agree with the names and the nesting in Build.
    /// </summary>
    private const string k_Figure = "Figure", k_Trunk = "Figure/Trunk", k_Head = "Figure/Trunk/Head";
    private const string k_Pace = "pace", k_Drift = "drift", k_Arms = "arms";
    private const string k_Airborne = "airborne", k_Hop = "hop", k_Gear = "gear";

    /// <summary>
    /// Height of the hips above the plinth. A leg starts 0.05 lower and is 0.74 long, so its end is
    /// at 0.85 - 0.05 - 0.74 = 0.06, and the foot's ball of radius 0.068 just reaches the stone.
    /// </summary>
    private static readonly Vector3 s_Hips = Vector3.Up * 0.85f;

    public static void Build(SceneObject plot, Vector3 foot, float yaw)
    {
        var plinth = plot.Place("Plinth", foot, yaw);
        plinth.Block("Base", Vector3.Up * 0.2f, new Vector3(1.3f, 0.4f, 1.3f), Finish.Stone);

        // The base is 0.4 high, so this puts the puppet's origin on top of it. The name is what
        // TieTo searches for.
        var puppet = plinth.Place(k_Name, Vector3.Up * 0.4f);
        var figure = puppet.Model(k_Figure, s_Hips, Wood(Shapes.Box(0.32f, 0.16f, 0.2f, 0.05f)));
        var trunk = figure.Model(
            "Trunk", Vector3.Zero, Wood(Shapes.Cone(0.12f, 0.48f, 8, 0.2f).Scale(1f, 1f, 0.65f).Move(0f, 0.1f, 0f)));
        trunk.Model("Head", Vector3.Up * 0.74f, Wood(Shapes.GeodesicSphere(0.13f))
            .Add(Shapes.Cone(0.03f, 0.09f, 6).Rotate(90f, 0f, 0f).Move(0f, 0f, 0.11f).Paint(Theme.Ember)));
        // The mesh is moved down by about half its length, so that it hangs from its origin and a
        // turn swings it from the neck.
        trunk.Model(
            "Scarf", new(0f, 0.6f, -0.13f), Shapes.Box(0.14f, 0.45f, 0.02f).Move(0f, -0.22f, 0f).Paint(Theme.Ember));
        trunk.Model("Pack", new(0f, 0.34f, -0.22f), Shapes.Box(0.3f, 0.34f, 0.16f, 0.04f).Paint(Theme.Sky));
        // The side's name becomes part of the paths that the clips for arms and legs use, and x
        // mirrors the limb's position.
        foreach (var (side, x) in ((string, float)[])[("Left", -1f), ("Right", 1f)])
        {
            trunk.Model($"{side} Arm", new(x * 0.25f, 0.53f, 0f), Limb(0.62f, 0.05f));
            figure.Model($"{side} Leg", new(x * 0.1f, -0.05f, 0f), Limb(0.74f, 0.068f));
        }

        puppet.Moving().Add<Animator>().controller = BuildController();
    }

    /// <summary>In a scene without the puppet, all of this stays disabled.</summary>
    public static void TieTo(Athlete athlete)
    {
        // The root fills this parameter by a search for the name, and the behaviours here and in
        // Dresses read their animator from it.
        var body = athlete.puppet;
        athlete.graph.root.Runs(
            new ModifyTransformParameterBehaviour
            {
                m_Parameter = body,
                m_What = ModifyTransformParameterBehaviour.What.Find,
                m_Find = k_Name,
            },
            new AnimatorInputVectorBehaviour { m_AnimatorTransform = body },
            new AnimatorSpeedBehaviour { m_AnimatorTransform = body },
            new AnimatorVelocityBehaviour
            {
                m_AnimatorTransform = body,
                m_ForwardParamName = k_Pace,
                m_StrafeParamName = k_Drift,
            });
        athlete.jump.Runs(new SetAnimatorTriggerBehaviour { m_AnimatorTransform = body, m_ParameterName = k_Hop });
        // Both values are written at the exit from the fall as well as at its entry. On entry the
        // arms get 1, the end of their blend at which they are spread widest.
        athlete.fall.Runs(
            new SetAnimatorBoolBehaviour
            {
                m_AnimatorTransform = body,
                m_ParameterName = k_Airborne,
                m_When = OneShotBehaviour.When.Both,
            },
            new SetAnimatorFloatBehaviour
            {
                m_AnimatorTransform = body,
                m_ParameterName = k_Arms,
                m_When = OneShotBehaviour.When.Both,
                m_OnEnterValue = 1f,
            });
    }

    /// <summary>
    /// Returns the behaviour without attaching it: the caller has to run it on the state in which
    /// the gear is worn. The enum travels as an integer, which AddPack compares with Boots.
    /// </summary>
    public static MotionGraphBehaviour Dresses(Athlete athlete, FlightGear gear) =>
        new SetAnimatorIntBehaviour
        {
            m_AnimatorTransform = athlete.puppet,
            m_ParameterName = k_Gear,
            m_OnEnterValue = (int)gear,
        };

    private static MeshBuilder Wood(MeshBuilder shape) => shape.Facet().Paint(Colour.Hex(0xD9A866));

    /// <summary>
    /// The limb hangs down from its origin, with a larger ball there as the joint, so that turning
    /// the object swings it from shoulder or hip.
    /// </summary>
    private static MeshBuilder Limb(float length, float radius) => Wood(Shapes.GeodesicSphere(radius * 1.25f)
        .Add(Shapes.Cone(radius * 0.65f, length, 8, radius).Move(0f, -length, 0f))
        .Add(Shapes.GeodesicSphere(radius).Move(0f, -length, 0f)));

    /// <summary>
    /// Each layer drives a property that no other layer touches: the turn of the trunk, figure,
    /// head, scarf, arms or legs, the figure's position, or the pack's scale. That is why a hop can
    /// play over a stride and a lean. A new layer should keep to this or it will compete with one
    /// of these.
    /// </summary>
    private static AnimationController BuildController()
    {
        // Each parameter used by a layer below or set by the graph is declared here first. The
        // gear starts as Boots, for which the pack is hidden.
        var controller = new AnimationController { name = k_Name }
            .Float("forward").Float("strafe").Float("speed").Float(k_Pace).Float(k_Drift).Float(k_Arms)
            .Flag(k_Airborne).Trigger(k_Hop).Integer(k_Gear, (int)FlightGear.Boots);

        Follow("forward", 1f, k_Trunk, new Vector3(14f, 0f, 0f));
        Follow("strafe", 1f, k_Figure, new Vector3(0f, 0f, -10f));
        Follow(k_Drift, 4f, k_Head, new Vector3(0f, 55f, 0f));
        controller.AddLayer("Scarf")
            .Blend("Flying", k_Pace, new(0f, Turned("Scarf", 0f)), new(7f, Turned("Scarf", 80f)));
        controller.AddLayer("Arms").Blend("Spread", k_Arms, new(0f, Arms(8f)), new(1f, Arms(75f)));
        AddLegs(controller.AddLayer("Legs"));
        AddHop(controller.AddLayer("Hop"));
        AddPack(controller.AddLayer("Pack"));
        return controller;

        // Blends between three poses, so that the part leans either way from rest. With a range of
        // 4 and 55 degrees, a drift of -4 turns the head to -55, 0 leaves it straight and 4 turns
        // it to 55.
        void Follow(string parameter, float range, string part, Vector3 angles) => controller.AddLayer(parameter).Blend(
            "Following",
            parameter,
            new(-range, Pose((part, -angles))),
            new(0f, Pose((part, Vector3.Zero))),
            new(range, Pose((part, angles))));

        static AnimationClip Turned(string part, float pitch) => Pose(($"{k_Trunk}/{part}", Vector3.Right * pitch));

        static AnimationClip Arms(float spread) =>
            Pose(($"{k_Trunk}/Left Arm", Vector3.Back * spread), ($"{k_Trunk}/Right Arm", Vector3.Forward * spread));
    }

    /// <summary>
    /// A clip that holds still: each rotation ignores the phase. The loop variables are new on each
    /// pass, so each curve keeps the angles of its own part.
    /// </summary>
    private static AnimationClip Pose(params (string part, Vector3 angles)[] turns)
    {
        var clip = new ClipBuilder("Pose", 1f);
        foreach (var (part, angles) in turns)
            clip.Rotation(part, _ => Quaternion.FromEuler(angles));
        return clip.Build();
    }

    private static void AddLegs(AnimationLayer layer)
    {
        // The clip at speed 0 has a swing of 0 degrees, so standing still is the lower end of the
        // same blend and needs no state of its own.
        var stride = layer.Blend("Stride", "speed", new(0f, Stride(0f)), new(7f, Stride(50f)));
        var splay = layer.State(
            "Splay", Pose(($"{k_Figure}/Left Leg", new(-35f, 0f, 0f)), ($"{k_Figure}/Right Leg", new(25f, 0f, 0f))));
        stride.To(splay).When(k_Airborne);
        splay.To(stride).Unless(k_Airborne);

        static AnimationClip Stride(float degrees) => new ClipBuilder("Stride", 0.75f) { loops = true }
            .Rotation($"{k_Figure}/Left Leg", phase => Swing(degrees, phase))
            .Rotation($"{k_Figure}/Right Leg", phase => Swing(-degrees, phase))
            .Build();

        // A full sine wave for each cycle. At a phase of 0.25 one leg is at 50 degrees and the
        // other, given the negative, at -50; at 0 and 1 both are at 0, so the loop has no seam.
        static Quaternion Swing(float degrees, float phase) =>
            Quaternion.FromEuler(degrees * MathF.Sin(phase * MathF.Tau), 0f, 0f);
    }

    private static void AddHop(AnimationLayer layer)
    {
        var stand = layer.State("Stand", new ClipBuilder("Stand", 1f).Position(k_Figure, _ => s_Hips).Build());
        // A parabola over the clip: at a phase of 0.5 it adds 2.4 * 0.5 * 0.5 = 0.6 to the height
        // of the hips, and at 0 and 1 it adds nothing.
        var hop = layer.State(
            "Hop",
            new ClipBuilder("Hop", 0.85f).Position(k_Figure, phase => s_Hips + Vector3.Up * 2.4f * phase * (1f - phase))
                .Build());
        // No fade is needed either way, since the hop starts and ends exactly at the standing
        // position.
        stand.To(hop, fade: 0f).When(k_Hop);
        hop.To(stand, fade: 0f).AtEnd();
    }

    private static void AddPack(AnimationLayer layer)
    {
        // The pack is hidden by shrinking it to a hundredth of its size; the object itself stays
        // in place, so the path stays valid for both clips.
        var off = layer.State(
            "Off", new ClipBuilder("Off", 1f).Scale($"{k_Trunk}/Pack", _ => Vector3.One * 0.01f).Build());
        var on = layer.State("On", new ClipBuilder("On", 1f).Scale($"{k_Trunk}/Pack", _ => Vector3.One).Build());
        // The two conditions are exact opposites, so any gear other than Boots shows the pack.
        off.To(on).WhenNotEqual(k_Gear, (int)FlightGear.Boots);
        on.To(off).WhenEqual(k_Gear, (int)FlightGear.Boots);
    }
}
