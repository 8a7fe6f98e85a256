using VeskCC;

namespace VeskFPS.CharacterMotion;

/// <summary>
/// Keeps a character's head and capsule at the height that was asked for. The capsule always encloses the head: it
/// shrinks after the head has come down, and the head rises after it has grown.
/// </summary>
internal sealed class CrouchHeight
{
    private const float k_ShortestDuration = 0.01f;

    private readonly IVeskCharacterController m_Character;
    private readonly Transform? m_UpperBodyRoot;
    private readonly float m_StandingHeight;
    private readonly float m_UpperBodyOffset;
    private HeightState m_HeightState;
    private float m_HeightChangeRate = 1f;
    private float m_TargetHeight;

    /// <param name="upperBodyRoot">Without one there is no head to wait for, and only the capsule changes.</param>
    public CrouchHeight(IVeskCharacterController character, Transform? upperBodyRoot)
    {
        m_Character = character;
        m_UpperBodyRoot = upperBodyRoot;
        m_StandingHeight = m_TargetHeight = character.height;
        m_UpperBodyOffset = character.height - (upperBodyRoot?.localPosition.Y ?? 0f);
        character.onHeightChanged += OnHeightChanged;
    }

    private enum HeightState
    {
        Stable,
        SizingDown,
        SizingUp,
    }

    public float currentHeight => m_UpperBodyRoot?.localPosition.Y + m_UpperBodyOffset ?? m_Character.height;

    public float currentHeightNormalised => currentHeight / m_StandingHeight;

    public float targetMultiplier => m_TargetHeight / m_StandingHeight;

    public bool IsRestricted(float multiplier) =>
        m_Character.IsHeightRestricted(Maths.Clamp01(multiplier) * m_StandingHeight);

    public void Resize(float multiplier, float duration, bool keepsTop)
    {
        if (m_HeightState == HeightState.SizingUp)
            m_Character.CancelHeightChange();

        m_HeightChangeRate = 1f / MathF.Max(duration, k_ShortestDuration);
        float target = m_StandingHeight * multiplier;
        if (target >= currentHeight)
        {
            m_HeightState = HeightState.SizingUp;
        }
        else if (!keepsTop && m_UpperBodyRoot is not null)
        {
            m_HeightState = HeightState.SizingDown;
            m_TargetHeight = target;
            return;
        }

        m_Character.SetHeight(target, keepsTop ? 1f : 0f);
    }

    /// <summary>Moves the head for one frame.</summary>
    public void Advance()
    {
        if (!Maths.Approximately(currentHeight, m_TargetHeight))
        {
            float height = Maths.MoveTowards(currentHeight, m_TargetHeight, m_HeightChangeRate * Clock.frameTime);
            m_UpperBodyRoot?.localPosition = Vector3.Up * (height - m_UpperBodyOffset);
        }

        if (m_HeightState == HeightState.SizingDown && Maths.Approximately(currentHeight, m_TargetHeight))
            m_Character.SetHeight(m_TargetHeight);
    }

    private void OnHeightChanged(float newHeight, float rootOffset)
    {
        // The feet are about to move, and the head must not go with them.
        m_UpperBodyRoot?.localPosition -= Vector3.Up * rootOffset;
        m_TargetHeight = newHeight;
        m_HeightState = HeightState.Stable;
    }
}
