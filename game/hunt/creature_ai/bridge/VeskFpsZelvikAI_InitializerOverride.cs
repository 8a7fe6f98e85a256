using ZelvikAI;

namespace VeskFPS.ZelvikAI;

/// <summary>Switches only the listed colliders with the ragdoll, and so leaves a creature's hit boxes on.</summary>
public sealed class VeskFpsZelvikAI_InitializerOverride : ZelvikAIInitializer
{
    /// <summary>The colliders that are on only while it is limp.</summary>
    [Designer] internal Collider[] m_RagdollColliders = [];

    public override void DisableRagdoll() => SetRagdoll(false, m_RagdollColliders);

    public override void EnableRagdoll() => SetRagdoll(true, m_RagdollColliders);
}
