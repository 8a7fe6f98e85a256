/*
 * Replaces the character's velocity on its owner's entry, exit or both. OnEnter and OnExit only
 * check m_When; Modify then reads the velocity of that moment and writes the new one in a single
 * call. Nothing is put back on exit.
 */
namespace VeskFPS.CharacterMotion.Behaviours;

/// <summary>Sets, caps or scales the character's velocity once.</summary>
[MotionGraphElement("Character/ModifyCharacterVelocity", "ModifyCharacterVelocityBehaviour")]
public sealed class ModifyCharacterVelocityBehaviour : MotionGraphBehaviour
{
    /// <summary>When it acts.</summary>
    [Designer] internal When m_When = When.EnterOnly;

    /// <summary>The kind of change.</summary>
    [Designer] internal What m_What = What.ClampSpeed;

    /// <summary>The cap or the factor, -100..100.</summary>
    [Designer] internal float m_FloatValue = 10f;

    /// <summary>The velocity to set.</summary>
    [Designer] internal Vector3 m_VectorValue;

    public enum When
    {
        EnterAndExit,
        EnterOnly,
        ExitOnly,
    }

    public enum What
    {
        SetLocal,
        SetWorld,
        ClampSpeed,
        Multiply,
    }

    public override void OnEnter()
    {
        if (m_When != When.ExitOnly)
            Modify();
    }

    public override void OnExit()
    {
        if (m_When != When.EnterOnly)
            Modify();
    }

    protected override void OnValidate() => m_FloatValue = Maths.Clamp(m_FloatValue, -100f, 100f);

    private void Modify()
    {
        Vector3 velocity = characterController.velocity;
        // Squares are compared, which spares a root. With a cap of 10, a velocity of (12, 0, 9)
        // gives 225 against 100 and becomes (8, 0, 6); one at or under the cap is left alone, so a
        // zero velocity is never normalised here.
        if (m_What == What.ClampSpeed && velocity.LengthSquared() <= m_FloatValue * m_FloatValue)
            return;

        characterController.SetVelocity(m_What switch
        {
            What.SetLocal => controller.localTransform.rotation * m_VectorValue,
            What.SetWorld => m_VectorValue,
            What.ClampSpeed => velocity.normalised * m_FloatValue,
            _ => velocity * m_FloatValue,
        });
    }
}
