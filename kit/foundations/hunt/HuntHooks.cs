namespace VeskFPS;

/// <summary>The kit's way to the hunt. Outside a hunt every call does nothing, so callers need no test.</summary>
public static class HuntHooks
{
    private static readonly NoHunt s_NoHunt = new();
    private static IHuntHooks? s_Current;

    /// <summary>A hunt's component sets this when it is created, and stops being it by being destroyed.</summary>
    public static IHuntHooks current
    {
        get => s_Current.OrNone() ?? s_NoHunt;
        set => s_Current = value;
    }

    /// <summary>Lets go of a hunt's component as it is destroyed, which would otherwise keep its whole scene alive.</summary>
    public static void Forget(IHuntHooks hooks)
    {
        if (s_Current == hooks)
            s_Current = null;
    }

    private sealed class NoHunt : IHuntHooks
    {
        public bool opensYawRange => false;

        public ContentReference playerTemplate => default;

        public bool isLastBulletFlying => false;

        public void OnPlayerSpawned(ICharacter character) { }

        public void OnPlayerDied() { }

        public void FailHunt() { }

        public void AlertAnimals(SceneObject shooter) { }

        public void ShowAim(Collider? target) { }

        public void RecordAim(Hit? hit, Vector3 shooterPosition) { }

        public bool TryStartLastBullet() => false;

        public void OnProjectileFired(Component projectile) { }

        public void EndLastBullet() { }

        public void ShowMinimap(bool shown) { }
    }
}
