using VeskFPS;

namespace Highseat.Tests;

/// <summary>A hunt that only notes what the kit tells it of the player.</summary>
internal sealed class RecordingHunt : Component, IHuntHooks
{
    public List<string> calls { get; } = [];

    public bool opensYawRange { get; set; }

    public ContentReference playerTemplate { get; set; }

    public bool isLastBulletFlying => false;

    public static RecordingHunt Begin() => new SceneObject("Hunt").Add<RecordingHunt>(hunt => HuntHooks.current = hunt);

    public void OnPlayerSpawned(ICharacter character) => calls.Add($"spawned {character.sceneObject.name}");

    public void OnPlayerDied() => calls.Add("died");

    public void FailHunt() => calls.Add("failed");

    public void AlertAnimals(SceneObject shooter) { }

    public void ShowAim(Collider? target) { }

    public void RecordAim(Hit? hit, Vector3 shooterPosition) { }

    public bool TryStartLastBullet() => false;

    public void OnProjectileFired(Component projectile) { }

    public void EndLastBullet() { }

    public void ShowMinimap(bool shown) { }
}
