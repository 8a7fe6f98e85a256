using VeskCC;

namespace VeskFPS;

/// <summary>Lets shots and blasts push the character that this collider belongs to.</summary>
public sealed class CharacterImpactHandler : Component, IImpactHandler
{
    /// <summary>Factor on every push.</summary>
    [Designer] internal float m_ForceMultiplier = 2.5f;

    /// <summary>The strongest impulse that is passed on.</summary>
    [Designer] internal float m_MaxForce = 2000f;

    private IVeskCharacterController? m_CharacterController;

    public void HandlePointImpact(Vector3 position, Vector3 force) => m_CharacterController.OrNone()?.AddForce(
        Vector3.ClampLength(force * m_ForceMultiplier, m_MaxForce), ForceKind.Impulse, disableGroundSnapping: true);

    protected override void OnCreate() => m_CharacterController = GetInParents<IVeskCharacterController>();
}
