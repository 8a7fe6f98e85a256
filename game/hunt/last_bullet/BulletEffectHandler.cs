/// <summary>On a bullet: what it shows, and how the camera flies round it, when it is the last bullet.</summary>
public sealed class BulletEffectHandler : Component
{
    /// <summary>The states that the animator of <see cref="followCamParent"/> must have.</summary>
    public static readonly string[] Flights = ["FollowCam", "FollowCam2", "FollowCam3"];

    /// <summary>Shown from the start of the effect until the bullet is put away.</summary>
    [Designer] internal SceneObject particles = null!;

    /// <summary>Carries the camera.</summary>
    [Designer] internal Transform followCamParent = null!;

    /// <summary>For the designer's reference; the camera looks at the bullet itself.</summary>
    [Designer] internal Transform? followCamLookAtPosition;

    /// <summary>Played one just after the other as the flight begins.</summary>
    [Designer] internal ClipPlayer? part1Animation, part2Animation;

    private Animator camParentAnim => field ??= followCamParent.Get<Animator>()!;

    public void StartEffect() => StartRoutine(Play());

    protected override void OnDisable() => particles.active = false;

    private IEnumerator<Wait> Play()
    {
        int flight = Rng.Range(0, Flights.Length);
        particles.active = true;
        camParentAnim.Play(Flights[flight]);
        BulletCameraMovement.instance?.PreHitSound(flight, randomPlay: false);

        yield return Wait.Seconds(0.001f);
        part1Animation?.Play();
        yield return Wait.Seconds(0.0002f);
        part2Animation?.Play();
    }
}
