namespace VeskFPS.Samples;

/// <summary>A kind of pop-up that any code can ask for. Requests go to the one that was initialised last.</summary>
public abstract class RegisteredPopup<TKind> : BasePopup where TKind : RegisteredPopup<TKind>
{
    private static TKind? m_Instance;

    /// <summary>None while no menu carries one.</summary>
    protected static TKind? instance => m_Instance.OrNone();

    public override void Initialise(BaseMenu menu)
    {
        base.Initialise(menu);
        m_Instance = (TKind)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Instance == this)
            m_Instance = null;
    }
}
