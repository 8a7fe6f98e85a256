using VeskCC;
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.Samples;
using VeskFPS.SinglePlayer;
using VeskSaveGames.Serialization;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>
/// Builds the template of a player's character. It begins as a body that moves, looks, leans and tires; add what else
/// it is to have, then <see cref="Build"/> it.
/// </summary>
/// <remarks>
/// Whatever moves the view has an object to itself, since each overwrites that object's pose: yaw, upper body, body
/// effects, pitch, aim offset, head effects.
/// </remarks>
public sealed class PlayerBuilder
{
    public const float k_Height = 1.8f;
    public const float k_EyeHeight = 1.68f;

    private const float k_Radius = 0.35f;

    private readonly SceneObject m_UpperBody;

    /// <param name="name">Saves know the template by it, so it must be its own.</param>
    /// <param name="graph">How it moves; one that begins with <see cref="OnFoot"/>.</param>
    public PlayerBuilder(string name, MotionGraphContainer graph)
    {
        root = Template.Create(name);
        (root.layer, root.tag) = (LayerIndex.CharacterControllers, ICharacter.k_PlayerTag);

        var yaw = root.AddChild("Yaw");
        m_UpperBody = yaw.Place("Upper Body", Vector3.Up * k_EyeHeight);
        body = m_UpperBody.AddChild("Body Effects").Add<AdditiveTransformHandler>();
        var pitch = body.sceneObject.AddChild("Pitch");
        var aimOffset = pitch.AddChild("Aim Offset");
        head = aimOffset.AddChild("Head Effects").Add<AdditiveTransformHandler>();
        view = AddView(aimOffset.transform);
        held = pitch.AddChild("Held");
        held.layer = LayerIndex.WieldablesFirstPerson;

        AddMotion(graph);
        character = AddCharacter();
        AddAim(yaw.transform, pitch.transform);
        CharacterAudio.AddTo(root);
        stamina = AddStamina();
        ViewEffects.AddToBody(body.sceneObject);
        ViewEffects.AddToHead(head.sceneObject);
    }

    public SceneObject root { get; }

    public FpsSoloCharacter character { get; }

    public StaminaSystem stamina { get; }

    public FirstPersonCamera view { get; }

    /// <summary>Effects added to its object move the view and what is held together.</summary>
    public AdditiveTransformHandler body { get; }

    /// <summary>Effects added to its object move the view alone.</summary>
    public AdditiveTransformHandler head { get; }

    /// <summary>The parent of what is held: at the eyes, and along the aim.</summary>
    public SceneObject held { get; }

    /// <summary>Adds a further part to the root, such as another kind of health or a shield.</summary>
    public PlayerBuilder With<T>(Action<T>? configure = null) where T : Component, new()
    {
        root.Add(configure);
        return this;
    }

    /// <summary>
    /// Gives it an inventory that begins with copies of these templates, and takes one of them in hand.
    /// </summary>
    public PlayerBuilder WithInventory<T>(params FpsInventoryItemBase[] items) where T : FpsInventoryBase, new() =>
        With<T>(inventory =>
        {
            // Full size: the camera already draws what is held in front of everything else.
            (inventory.m_WieldableRoot, inventory.m_WieldableRootScale) = (held.transform, 1f);
            inventory.m_StartingItems = items;

            // Crosswise and level, since a rifle that starts with its butt in the trunk's hit box sticks there.
            var beforeTheChest = new Vector3(0f, -0.25f, k_Radius + 0.15f);
            inventory.m_DropTransform = m_UpperBody.Place("Drop Point", beforeTheChest, yaw: -90f).transform;

            // Items are saved as its children.
            held.GetOrAdd<VeskSerializedSceneObject>();
        });

    /// <summary>Gives it a head and a trunk that shots and blasts can hit.</summary>
    public PlayerBuilder WithHitBoxes<T>(Action<T>? configureHead = null) where T : DamageHandlerBase, new()
    {
        var skull = AddHitBox("Head", drop: 0.03f);
        skull.Add<SphereCollider>(sphere => sphere.radius = 0.14f);
        var headBox = skull.Add<T>(handler => (handler.m_Multiplier, handler.m_Critical) = (2f, true));
        configureHead?.Invoke(headBox);
        skull.Add<ImpactHandlerKickTrigger>(kick =>
            (kick.m_Kicker, kick.m_PositionKickMultiplier) = (head.Get<AdditiveKicker>(), 0.001f));

        // Narrower than the capsule, or it would shove what the character has not touched.
        var trunk = AddHitBox("Trunk", drop: 0.9f);
        trunk.Add<CapsuleCollider>(capsule => (capsule.radius, capsule.height) = (k_Radius - 0.07f, 1.45f));
        trunk.Add<T>();
        trunk.Add<CharacterImpactHandler>();
        return this;
    }

    /// <summary>Lets security cameras and turrets see it. They aim for its chest.</summary>
    public PlayerBuilder WithVisibility()
    {
        var mark = m_UpperBody.Place("Visibility", Vector3.Down * 0.4f);
        mark.layer = LayerIndex.AiVisibility;
        mark.Add<SphereCollider>(sphere => (sphere.radius, sphere.isTrigger) = (0.2f, true));
        return this;
    }

    /// <summary>Adds plain health and hit boxes where none were asked for, and the player's input.</summary>
    public FpsSoloCharacter Build()
    {
        if (root.Get<IHealthManager>() is null)
            With<BasicHealthManager>();
        if (root.GetInChildren<IDamageHandler>() is null)
            WithHitBoxes<BasicDamageHandler>();

        if (root.Get<MinimalDemoCharacter>() is null)
            root.GetOrAdd<InputCharacterMotion>().m_ToggleLean = false;
        return SaveAware.Template(character);
    }

    private SceneObject AddHitBox(string name, float drop)
    {
        var box = m_UpperBody.Place(name, Vector3.Down * drop);
        box.layer = LayerIndex.CharacterPhysics;
        return box;
    }

    private FirstPersonCamera AddView(Transform aimOffset)
    {
        var eyes = head.sceneObject.AddChild("Camera");
        eyes.tag = Camera.k_MainTag;
        return head.sceneObject.Add<FirstPersonCamera>(added =>
        {
            added.m_Camera = eyes.Add<Camera>(camera => camera.firstPersonLayers =
                LayerFilter.WieldablesFirstPerson.AddFilter(LayerFilter.CharacterFirstPerson));
            added.m_AudioListener = eyes.Add<SoundListener>();
            added.m_AimTransform = eyes.transform;
            added.m_OffsetTransform = aimOffset;
        });
    }

    private void AddMotion(MotionGraphContainer graph)
    {
        root.Add<CapsuleCollider>(capsule =>
            (capsule.radius, capsule.height, capsule.centre) = (k_Radius, k_Height, Vector3.Up * k_Height / 2f));
        root.Add<RigidBody>(rigidBody => (rigidBody.mass, rigidBody.isKinematic) = (80f, true));
        root.Add<VeskCharacterController>();
        root.Add<MotionController>(
            motion => (motion.m_MotionGraph, motion.m_UpperBodyRoot) = (graph, m_UpperBody.transform));
    }

    private FpsSoloCharacter AddCharacter() => root.Add<FpsSoloCharacter>(added =>
    {
        (added.m_HeadTransformHandler, added.m_BodyTransformHandler) = (head, body);

        // A drop of 4 m is free, and one of 20 m kills.
        (added.m_LandingMinForce, added.m_LandingFullForce) = (9f, 20f);

        // The graph sounds every landing; this adds weight to the heavy ones.
        added.m_HardLandings = Surfaces.LandingSounds;
        added.m_MinLandingThreshold = added.m_HardLandingThreshold;
    });

    private void AddAim(Transform yaw, Transform pitch) => root.Add<MouseAndGamepadAimController>(aim =>
    {
        (aim.m_YawTransform, aim.m_PitchTransform) = (yaw, pitch);
        (aim.m_AnalogTurnAngleMin, aim.m_AnalogTurnAngleMax) = (45f, 180f);
        aim.m_AnalogCurve = Curve.EaseInOut(0f, 0.3f, 1f, 1f);
    });

    private StaminaSystem AddStamina() => root.Add<StaminaSystem>(added =>
    {
        added.m_WalkSpeedData = OnFoot.k_WalkSpeed;
        added.m_SprintSpeedData = OnFoot.k_SprintSpeed;
        added.m_CrouchSpeedData = OnFoot.k_CrouchSpeed;
        added.m_SprintMotionParameter = OnFoot.k_Sprint;
        added.m_ExhaustedMotionParameter = OnFoot.k_Exhausted;
        (added.m_MinWalkMultiplier, added.m_MinSprintMultiplier, added.m_MinCrouchMultiplier) = (0.8f, 0.75f, 0.9f);
        (added.m_ExhaustionThreshold, added.m_RecoverThreshold) = (5f, 40f);
    });
}
