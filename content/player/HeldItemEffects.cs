using VeskFPS;

namespace Highseat.Content;

/// <summary>What gives a held item weight: it bobs with the steps, lags behind moves and turns, and breathes.</summary>
public static class HeldItemEffects
{
    /// <summary>
    /// Adds a handler with its effects. The handler overwrites its object's pose, so that object must lie between the
    /// one that places the item and the model.
    /// </summary>
    /// <param name="heft">From about 0.6 for a pistol to 1.4 for a heavy rifle.</param>
    /// <returns>The kicker, for recoil.</returns>
    public static AdditiveKicker AddTo(SceneObject spring, float heft = 1f)
    {
        spring.GetOrAdd<AdditiveTransformHandler>();
        spring.Add<PositionBob>(
            bob => (bob.m_BobData, bob.m_BobType) = (ViewEffects.StepBob, PositionBob.BobType.Item));
        spring.Add<RotationBob>(bob =>
            (bob.m_RotationRange, bob.m_BobCurve) = (new Vector3(0.9f, 1.3f, 1.6f), ViewEffects.Sine(period: 2f)));
        spring.Add<BreathingEffect>(breath => (breath.m_PitchMax, breath.m_VerticalMax) = (0.35f, 0.003f));
        spring.Add<WeaponMomentumSway>(sway =>
        {
            (sway.m_HorizontalMultiplier, sway.m_VerticalMultiplier) = (-0.45f * heft, -0.45f * heft);
            sway.m_DampingTime = MathF.Max(0.14f * heft, 0.1f);
        });
        spring.Add<CharacterMovementSway>(sway =>
        {
            sway.m_ForwardsSway = new(new Vector3(0f, -0.012f, -0.018f), 0f, 6f);
            sway.m_ReverseSway = new(new Vector3(0f, -0.008f, 0.012f), 0f, 4f);
            sway.m_LeftSway = new(new Vector3(0.01f, -0.006f, 0f), 3.5f, 4f);
            sway.m_RightSway = new(new Vector3(-0.01f, -0.006f, 0f), -3.5f, 4f);
            (sway.m_DampingTime, sway.m_AimingMultiplier) = (0.2f, 0.1f);
        });
        return ViewEffects.AddKicker(spring, leadIn: 0.035f);
    }

    /// <summary>Tunes a sprint handler to the player's speeds, with the item lowered across the chest.</summary>
    public static void Carry(ProceduralSprintAnimationHandler sprint)
    {
        (sprint.m_SprintOriginPos, sprint.m_SprintOriginRot) =
            (new Vector3(-0.02f, -0.05f, 0f), new Vector3(9f, -28f, 14f));
        (sprint.m_SprintOffset, sprint.m_SprintRotation) = (new Vector2(0.025f, 0.014f), new Vector3(1.5f, 3f, 3f));
        (sprint.m_InTime, sprint.m_OutTime, sprint.m_FullStrengthSpeed) = (0.3f, 0.15f, 7f);
    }
}
