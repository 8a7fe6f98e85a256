using VeskFPS;

namespace Highseat.Tests;

/// <summary>A hunt that only notes what the kit tells it of the player and its shots.</summary>
internal sealed class RecordingHunt : Component, IHuntHooks
{
    public List<string> calls { get; } = [];

    public bool opensYawRange { get; set; }

    public ContentReference playerTemplate { get; set; }

    /// <summary>Whether a shot that is aimed at anything at all is the last bullet.</summary>
    public bool isDownToLastTarget { get; set; }

    public bool isLastBulletFlying { get; private set; }

    public Collider? shownAim { get; private set; }

    public Hit? recordedAim { get; private set; }

    public static RecordingHunt Begin() => new SceneObject("Hunt").Add<RecordingHunt>(hunt => HuntHooks.current = hunt);

    public void OnPlayerSpawned(ICharacter character) => calls.Add($"spawned {character.sceneObject.name}");

    public void OnPlayerDied() => calls.Add("died");

    public void FailHunt() => calls.Add("failed");

    public void AlertAnimals(SceneObject shooter) => calls.Add($"alerted by {shooter.name}");

    public void ShowAim(Collider? target) => shownAim = target;

    public void RecordAim(Hit? hit, Vector3 shooterPosition) => recordedAim = hit;

    public bool TryStartLastBullet() => isLastBulletFlying = isDownToLastTarget && recordedAim is not null;

    public void OnProjectileFired(Component projectile) => calls.Add(projectile.isRunning ? "fired" : "fired inactive");

    public void EndLastBullet() => isLastBulletFlying = false;

    public void ShowMinimap(bool shown) { }
}
