using static VeskCC.VeskCharacterControllerDelegates;

namespace VeskCC;

/// <summary>
/// Changes a character's height and radius without pushing it into the world, waiting for room where asked to.
/// </summary>
internal sealed class CharacterResizer(CharacterCapsule capsule, RigidBody body, OnHeightChange announce)
{
    private const int k_HeightCheckFrequency = 10;
    private const int k_MaxRoomCasts = 3;
    private const float k_MinCapsuleRadius = 0.1f;

    private (float height, float from)? m_PendingHeight;
    private int m_StepsUntilRetry;
    private float? m_PendingRadius;
    private bool m_IsHeightChosen;

    public float startingHeight { get; } = capsule.height;

    public float startingRadius { get; } = capsule.radius;

    /// <summary>
    /// Stands the capsule on the object's origin, unless a height has been asked for or loaded already.
    /// </summary>
    public void Start()
    {
        if (!m_IsHeightChosen)
            ApplyHeight(startingHeight, 0f);
    }

    public bool IsHeightRestricted(float height) => !HasRoom(height, 0f, out _);

    public bool TrySetHeight(float height, float from)
    {
        height = MathF.Max(height, capsule.radius * 2f);
        if (!HasRoom(height, Maths.Clamp01(from), out float rootOffset))
            return false;

        CancelHeightChange();
        ApplyHeight(height, rootOffset);
        return true;
    }

    public void SetHeight(float height, float from)
    {
        m_PendingHeight = (MathF.Max(height, capsule.radius * 2f), from);
        m_StepsUntilRetry = 0;
        m_IsHeightChosen = true;
    }

    public void CancelHeightChange() => m_PendingHeight = null;

    /// <summary>Takes a saved height as it is, telling nobody.</summary>
    public void RestoreHeight(float height)
    {
        CancelHeightChange();
        Stretch(height);
    }

    /// <summary>Runs in every step, and tests a waiting height now and then.</summary>
    public void RetryHeight()
    {
        if (m_PendingHeight is not var (height, from) || m_StepsUntilRetry-- > 0)
            return;

        m_StepsUntilRetry = k_HeightCheckFrequency;
        TrySetHeight(height, from);
    }

    public bool TrySetRadius(float radius)
    {
        radius = MathF.Max(radius, k_MinCapsuleRadius);
        if (capsule.height < radius * 2f && !TrySetHeight(radius * 2f, 0f))
            return false;

        SetRadius(radius);
        return true;
    }

    public void SetRadius(float radius)
    {
        radius = MathF.Max(radius, k_MinCapsuleRadius);
        m_PendingRadius = capsule.height < radius * 2f ? radius : null;
        if (m_PendingRadius is not null)
            return;

        capsule.collider.radius = radius;
        capsule.Depenetrate();
    }

    private void Stretch(float height)
    {
        capsule.collider.height = height;
        capsule.collider.centre = Vector3.Up * (height * 0.5f);
        m_IsHeightChosen = true;
    }

    private void ApplyHeight(float height, float rootOffset)
    {
        Stretch(MathF.Max(height, capsule.radius * 2f));
        announce(capsule.height, rootOffset);

        if (rootOffset != 0f)
        {
            var shift = capsule.up * rootOffset;
            capsule.startPosition += shift;
            capsule.position += shift;
            body.position += shift;
        }

        if (m_PendingRadius is { } radius)
            SetRadius(radius);
    }

    /// <summary>
    /// Looks for the growth above and below in turn, beginning with the share that the fixed point puts below. What
    /// does not fit on one side is sought on the other; a second obstacle means that there is no room.
    /// </summary>
    /// <param name="from">The point that should stay in place: 0 for the feet, 1 for the head.</param>
    /// <param name="rootOffset">Metres that the feet would move up.</param>
    private bool HasRoom(float height, float from, out float rootOffset)
    {
        rootOffset = from * MathF.Max(capsule.height - height, 0f);
        if (height < capsule.height)
            return true;

        float remaining = MathF.Max(height, capsule.radius * 2f) - capsule.height;
        bool downwards = from > 0f, hasMetObstacle = false;
        float sought = downwards ? remaining * from : remaining;
        for (int cast = 0; cast < k_MaxRoomCasts; cast++)
        {
            var (origin, direction) = downwards ? (capsule.bottom, -capsule.up) : (capsule.top, capsule.up);
            if (capsule.CastSphere(origin, direction, sought + capsule.skin, out var hit))
            {
                if (hasMetObstacle)
                    return false;

                hasMetObstacle = true;
                sought = hit.distance - capsule.skin;
            }

            if (downwards)
                rootOffset -= sought;

            remaining -= sought;
            if (remaining <= float.Epsilon)
                return true;

            (downwards, sought) = (!downwards, remaining);
        }

        return false;
    }
}
