using VeskCC;
using VeskSaveGames.Serialization;

namespace VeskFPS;

/// <summary>A place where a character can appear, if there is room.</summary>
public class SpawnPoint : Component
{
    /// <summary>Whether it registers itself, and does not wait for a group to.</summary>
    [Designer] internal bool m_RegisterOnAwake = true;

    /// <summary>Seconds after a spawn for which it is not chosen.</summary>
    [Designer] internal float m_ReuseDelay;

    /// <summary>The volume that must be clear.</summary>
    [Designer] internal OverlapTest m_OverlapTest;

    /// <summary>The volume's height. A box has it along the point's forward, and is only centred by it.</summary>
    [Designer] internal float m_BoundsHeight = 2.5f;

    /// <summary>The volume's width or diameter.</summary>
    [Designer] internal float m_BoundsHorizontal = 1.2f;

    /// <summary>Whether the character's gravity and up direction turn with this point.</summary>
    [Designer] internal bool m_ReorientGravity;

    /// <summary>Raised after each spawn.</summary>
    [Designer] internal DesignerEvent m_OnSpawn = new();

    private static readonly Colour s_ReadyColour = new(0f, 1f, 1f, 1f), s_CoolingColour = new(1f, 0f, 0f, 1f);

    private Routine? m_CooldownRoutine;

    public event Action onSpawn
    {
        add => m_OnSpawn.AddListener(value);
        remove => m_OnSpawn.RemoveListener(value);
    }

    public enum OverlapTest
    {
        Box,
        Capsule,
        None,
    }

    public bool cooldownActive => m_CooldownRoutine is { isDone: false };

    public Transform spawnTransform => transform;

    public bool registered { get; private set; }

    public void Register()
    {
        if (!registered)
            SpawnManager.AddSpawnPoint(this);
        registered = true;
    }

    public void Unregister()
    {
        if (registered)
            SpawnManager.RemoveSpawnPoint(this);
        registered = false;
    }

    public virtual bool CanSpawnCharacter() => !cooldownActive && (m_OverlapTest == OverlapTest.None
        || !Physics.Overlaps(GetVolume(), PhysicsFilter.Masks.SpawnBlockers, TriggerQuery.Ignore));

    /// <param name="force">Whether to spawn though it is blocked or cooling down.</param>
    /// <param name="scene">The scene that is to save the character, if any.</param>
    public virtual ICharacter? SpawnCharacter(
        ICharacter prototype, IController? player, bool force, VeskSerializedScene? scene = null)
    {
        if (force)
            m_CooldownRoutine?.Stop();
        else if (!CanSpawnCharacter())
            return null;

        if (CreateCharacterFromPrototype(prototype, scene) is not { } character)
            return null;

        Place(character);
        character.controller = player;
        m_OnSpawn.Invoke();
        if (m_ReuseDelay > 0f)
            m_CooldownRoutine = StartRoutine(CoolDown());
        return character;
    }

    protected virtual ICharacter? CreateCharacterFromPrototype(ICharacter prototype, VeskSerializedScene? scene) =>
        prototype is Component template
            ? (ICharacter)(scene.OrNone()?.InstantiateTemplate(template) ?? Template.Instantiate(template))
            : null;

    protected override void OnCreate() => RegisterIfAutomatic();

    protected override void OnEnable() => RegisterIfAutomatic();

    protected override void OnDisable()
    {
        Unregister();
        m_CooldownRoutine?.Stop();
    }

    protected override void OnDestroy() => Unregister();

#if DEBUG
    protected override void OnLateFrame() => DrawGizmos();
#endif

    /// <summary>Shows, for one frame, the way that it faces and the volume that must be clear.</summary>
    internal void DrawGizmos()
    {
        Vector3 foot = spawnTransform.position;
        Colour colour = cooldownActive ? s_CoolingColour : s_ReadyColour;
        ExtendedGizmos.DrawArrowMarker2D(foot, spawnTransform.eulerAngles.Y, m_BoundsHorizontal / 2f, colour);
        if (m_OverlapTest == OverlapTest.Capsule)
        {
            Vector3 centre = foot + Vector3.Up * m_BoundsHeight / 2f;
            ExtendedGizmos.DrawCapsuleMarker(m_BoundsHorizontal / 2f, m_BoundsHeight, centre, colour);
        }
        else if (m_OverlapTest == OverlapTest.Box)
        {
            ExtendedGizmos.DrawCuboidMarker(foot, m_BoundsHorizontal, m_BoundsHeight, spawnTransform.rotation, colour);
        }
    }

    private void RegisterIfAutomatic()
    {
        if (m_RegisterOnAwake)
            Register();
    }

    private Convex GetVolume()
    {
        Vector3 foot = spawnTransform.position;
        float radius = m_BoundsHorizontal / 2f;
        float halfHeight = m_BoundsHeight / 2f;
        return m_OverlapTest == OverlapTest.Capsule
            ? Convex.Capsule(foot + Vector3.Up * radius, foot + Vector3.Up * (m_BoundsHeight - radius), radius)
            : Convex.Box(
                foot + Vector3.Up * halfHeight, new Vector3(radius, radius, halfHeight), spawnTransform.rotation);
    }

    private void Place(ICharacter character)
    {
        Quaternion rotation = m_ReorientGravity ? spawnTransform.rotation : GetLevelRotation();
        character.transform.SetPose(spawnTransform.position, rotation);
        if (!m_ReorientGravity || character.Get<IVeskCharacterController>() is not { } controller)
            return;

        IVeskCharacterVariableGravity gravity = controller.characterGravity;
        gravity.gravity = rotation * controller.gravity;
        if (!gravity.orientUpWithGravity)
            gravity.up = rotation * controller.up;
    }

    private Quaternion GetLevelRotation()
    {
        Vector3 heading = Vector3.ProjectOnPlane(spawnTransform.forward, Vector3.Up);
        return heading.LengthSquared() < 1e-4f
            ? Quaternion.Identity
            : Quaternion.LookAlong(heading.normalised, Vector3.Up);
    }

    private IEnumerator<Wait> CoolDown()
    {
        yield return Wait.Seconds(m_ReuseDelay);
    }
}
