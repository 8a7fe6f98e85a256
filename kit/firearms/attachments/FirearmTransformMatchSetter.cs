namespace VeskFPS.ModularFirearms;

/// <summary>While its firearm is held, lets a bone of the weapon's animation move the wielder's view.</summary>
public sealed class FirearmTransformMatchSetter : Component
{
    /// <summary>The bone.</summary>
    [Designer] internal Transform? m_Target;

    /// <summary>Where the bone is at rest.</summary>
    [Designer] internal Transform? m_RelativeTo;

    /// <summary>The share of its movement that is copied, 0..1.</summary>
    [Designer] internal float m_Weight = 1f;

    /// <summary>Where the wielder's <see cref="TransformMatcher"/> is.</summary>
    [Designer] internal MatchSetterLocation m_MatchSetterLocation;

    private TransformMatcher? m_Matcher;

    public enum MatchSetterLocation
    {
        Head,
        UpperBody,
        AimTransform,
    }

    protected override void OnEnable()
    {
        ICharacter? wielder = Get<IModularFirearm>()?.wielder.OrNone();
        Component? place = m_MatchSetterLocation switch
        {
            MatchSetterLocation.Head => wielder?.headTransformHandler,
            MatchSetterLocation.UpperBody => wielder?.bodyTransformHandler,
            _ => wielder?.fpCamera.aimTransform,
        };
        m_Matcher = place?.Get<TransformMatcher>();
        m_Matcher?.SetTargetTransforms(m_Target, m_RelativeTo, m_Weight);
    }

    protected override void OnDisable()
    {
        m_Matcher.OrNone()?.ClearTargetTransforms();
        m_Matcher = null;
    }
}
