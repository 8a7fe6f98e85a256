namespace VeskFPS.ModularFirearms;

/// <summary>The shape of one kick, and how it is shared between the weapon and the view.</summary>
public sealed class RecoilProfile
{
    /// <summary>Degrees of the kick, 0..45.</summary>
    [Designer] public float recoilAngle = 0.5f;

    /// <summary>From 0, straight up, to 1, as far as sideways.</summary>
    [Designer] public float wander = 0.2f;

    /// <summary>Multiplies the sideways part, 0..10.</summary>
    [Designer] public float horizontalMultiplier = 1f;

    /// <summary>The share of the upward part that goes to the weapon and not to the view.</summary>
    [Designer] public float verticalDivergence = 0.05f;

    /// <summary>The share of the sideways part that goes to the weapon and not to the view.</summary>
    [Designer] public float horizontalDivergence = 0.2f;

    /// <summary>Metres that each shot pushes the weapon back, 0..0.5.</summary>
    [Designer] public float pushBack = 0.005f;

    /// <summary>Metres that the pushes can add up to, 0..0.5.</summary>
    [Designer] public float maxPushBack = 0.03f;

    /// <summary>From 0 to 1: how much the weapon rolls.</summary>
    [Designer] public float jiggle = 0.2f;

    /// <summary>Seconds that a kick lasts, 0.05..5.</summary>
    [Designer] public float duration = 0.5f;

    /// <summary>The kick's angle over its duration, both from 0 to 1.</summary>
    [Designer] public Curve recoilSpringCurve = Jolt(new(0.7f, -0.05f), new(0.9f, 0.02f));

    /// <summary>The roll over that time.</summary>
    [Designer] public Curve weaponJiggleCurve = Jolt(new(0.35f, -0.35f), new(0.55f, 0.25f), new(0.75f, -0.05f));

    /// <summary>The push back over that time.</summary>
    [Designer] public Curve weaponPushCurve = Jolt(new(0.25f, -0.05f), new(0.65f, 0.02f));

    internal void Validate()
    {
        recoilAngle = Maths.Clamp(recoilAngle, 0f, 45f);
        horizontalMultiplier = Maths.Clamp(horizontalMultiplier, 0f, 10f);
        pushBack = Maths.Clamp(pushBack, 0f, 0.5f);
        maxPushBack = Maths.Clamp(maxPushBack, 0f, 0.5f);
        duration = Maths.Clamp(duration, 0.05f, 5f);
    }

    /// <summary>Leaps to 1, and comes to rest by way of the given swings.</summary>
    private static Curve Jolt(params ReadOnlySpan<CurveKey> swings) =>
        new([new CurveKey(0f, 0f, outSlope: 50f), new CurveKey(0.05f, 1f), .. swings, new CurveKey(1f, 0f)]);
}
