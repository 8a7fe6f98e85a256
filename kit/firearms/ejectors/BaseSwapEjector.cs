namespace VeskFPS.ModularFirearms;

/// <summary>Replaces shells that the animation is moving by real ones, which fly on as those were moving.</summary>
public abstract class BaseSwapEjector : BaseDelayedEjector
{
    /// <summary>A template with an <see cref="IBulletCasing"/>.</summary>
    [Designer] internal PooledObject? m_ShellTemplate;

    /// <summary>Whether every shot ejects, rather than an animation event.</summary>
    [Designer] internal bool m_EjectOnFire;

    // The shells that are being watched for a frame, to learn how they move.
    private readonly List<(Transform shell, Vector3 position, Vector3 forward)> m_Watched = [];

    public sealed override bool ejectOnFire => m_EjectOnFire;

    public sealed override bool isModuleValid => m_ShellTemplate.Exists();

    protected sealed override PooledObject? shellTemplate => m_ShellTemplate;

    protected virtual bool swapsInactive => true;

    protected void Watch(Transform? shell)
    {
        if (shell.Exists())
            m_Watched.Add((shell, shell.position, shell.forward));
    }

    protected override void OnLateFrame()
    {
        foreach (var (shell, position, forward) in m_Watched)
        {
            if (shell.Exists() && (swapsInactive || shell.sceneObject.activeInHierarchy))
                Swap(shell, position, forward);
        }

        m_Watched.Clear();
        base.OnLateFrame();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Watched.Clear();
    }

    private void Swap(Transform shell, Vector3 lastPosition, Vector3 lastForward)
    {
        float perSecond = Clock.frameTime > 0f ? 1f / Clock.frameTime : 0f;
        Vector3 turn = Vector3.Cross(lastForward, shell.forward).normalised * Vector3.Angle(lastForward, shell.forward);
        Throw(m_ShellTemplate, shell, shell.position, (shell.position - lastPosition) * perSecond, turn * perSecond);
        shell.sceneObject.active = false;
    }
}
