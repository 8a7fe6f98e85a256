namespace VeskFPS.ModularFirearms;

/// <summary>Shows the rounds in the magazine on a display on the weapon itself.</summary>
public sealed class AttachedAmmoCounter : Component
{
    /// <summary>The magazine to count; by default the nearest above this object.</summary>
    [Designer] internal BaseReloaderBehaviour? m_Reloader;

    /// <summary>Where the number is written; by default the first text below this object.</summary>
    [Designer] internal UiText? m_AmmoText;

    protected override void OnValidate()
    {
        m_Reloader ??= GetInParents<BaseReloaderBehaviour>(includeInactive: true);
        m_AmmoText ??= GetInChildren<UiText>();
    }

    protected override void OnCreate()
    {
        if (m_Reloader is null)
            return;

        m_Reloader.onCurrentMagazineChange += OnMagazineChange;
        OnMagazineChange(m_Reloader.firearm, m_Reloader.currentMagazine);
    }

    protected override void OnDestroy() => m_Reloader?.onCurrentMagazineChange -= OnMagazineChange;

    private void OnMagazineChange(IModularFirearm firearm, int count) => m_AmmoText?.ShowNumber(count);
}
