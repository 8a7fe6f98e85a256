using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.ZelvikAI;
using ZelvikAI;

namespace Highseat.Pilot;

/// <summary>
/// Hunts with keys and mouse alone. It goes by what the picture and the marks show of the animals, and shoots only when
/// its aim is on one.
/// </summary>
internal sealed class Marksman(Flight flight)
{
    private const float k_Range = 300f;
    private const float k_SecondsPerTry = 3f;
    private const float k_SecondsBetweenShots = 0.3f;
    private const float k_SecondsOfWalking = 1.5f;

    /// <summary>Degrees ahead of the view that a sweep turns it towards in each frame: a slow sweep.</summary>
    private const float k_ScanningLead = 3f;

    private static readonly PhysicsFilter s_Scenery = PhysicsFilter.Masks.BulletBlockers
        .RemoveFilter(PhysicsFilter.LayerFilter.CharacterPhysics | PhysicsFilter.LayerFilter.CharacterRagdoll);

    // The share of the picture's half height along its edges where a sliver of an animal is no sight of it.
    private const float k_EdgeMargin = 0.05f;

    private static readonly Sightline s_Sightline = new();

    private readonly Steering m_Steering = new(flight);
    private readonly Lookout m_Lookout = new(flight);
    private float m_ScanningWay = 1f;

    public static IModularFirearm? rifle => GamePlay_GUI_Handler.instance?.Player?.GetInChildren<IModularFirearm>();

    /// <summary>The living animals whose kills count, which the hunt marks in its own colour.</summary>
    public static IEnumerable<ZelvikAIBehaviors> quarries =>
        Scenes.FindAll<ZelvikAIBehaviors>().Where(animal => animal is { isCountForKill: true, isDead: false });

    private static bool isUndecided =>
        GamePlay_GUI_Handler.instance is { gameEndState: GamePlay_GUI_Handler.GameEndState.Gameplay };

    /// <summary>
    /// The living animals that are after the player, whether their kills count or not, by their minds: for checks
    /// alone, since an animal that has made up its mind shows nothing of it until it moves.
    /// </summary>
    public static IEnumerable<ZelvikAIBehaviors> attackers => Scenes.FindAll<ZelvikAIBehaviors>().Where(IsAttacking);

    /// <summary>The nearest animal in sight that counts, or that has been seen to run at him.</summary>
    public ZelvikAIBehaviors? NearestQuarry()
    {
        m_Lookout.Look();
        return m_Lookout.Nearest(Scenes.FindAll<ZelvikAIBehaviors>()
            .Where(animal => animal is { isCountForKill: true, isDead: false } || m_Lookout.IsComing(animal)));
    }

    /// <summary>Metres from the eyes.</summary>
    public static float DistanceTo(Component animal) =>
        Vector3.Distance(animal.transform.position, Steering.view.position);

    /// <summary>Whether one of its hit boxes is in the open: one animal behind another is still seen.</summary>
    public static bool CanSee(Component animal) => HitBoxesOf(animal).Any(IsInTheOpen);

    /// <summary>
    /// Whether the player's picture shows it as it is: two of its parts at least, inside the frame's edges, with
    /// nothing drawn before them, neither grass, ground, rocks nor the rifle. Other animals do not hide it.
    /// </summary>
    public static bool IsPictured(Component animal) => IsPictured(animal, s_Sightline);

    /// <inheritdoc cref="IsPictured(Component)"/>
    /// <param name="animal">What to look for.</param>
    /// <param name="sightline">What looks, which holds on to the scene that it last looked at.</param>
    public static bool IsPictured(Component animal, Sightline sightline) => Camera.main is { } camera
        && HitBoxesOf(animal).Where(box => sightline.Shows(camera, box.bounds.centre, IsAnimal, k_EdgeMargin))
            .Skip(1).Any();

    /// <summary>Whether it lies within the arc that the player's start lets the view turn through.</summary>
    public static bool CanTurnTo(Component animal)
    {
        if (PlayerPositionHandler.instance?.selectedPlayer?.Get<FpsGameMode>() is not { } start)
            return true;

        Vector3 towards = animal.transform.position - Steering.view.position;
        return Vector2.Angle(towards.xz, start.transform.forward.xz) <= start.rotationRange / 2f;
    }

    /// <summary>Its head, or the largest part of its body that is in sight.</summary>
    public static Collider HitBoxOf(Component animal, bool head) => animal
        .GetAllInChildren<VeskFpsZelvikAI_DamageHandler>()
        .Where(handler => handler.isCritical == head)
        .Select(handler => handler.Get<Collider>()!)
        .MaxBy(collider => (IsExposed(collider), collider.bounds.size.Length()))!;

    public void Hunt(bool forHeads)
    {
        if (!GameStaticValues.GameStarted && isUndecided)
            throw new PilotFailure("No hunt is under way.");

        while (isUndecided)
        {
            if (BulletCameraMovement.instance is { m_Release: false })
                flight.Step();
            else if (NearestQuarry() is not { } quarry)
            {
                // The hunt's count of what is left tells him whether to look for more.
                if (quarries.Any())
                    Scan();
                else
                    flight.Step();
            }
            else if (rifle?.reloader is { empty: true, isReloading: false })
                InputCommands.Press(flight, Key.R);
            else
                TryShot(quarry, forHeads);
        }

        InputCommands.Up(flight, Key.Mouse1);
    }

    /// <summary>
    /// Follows a hit box until the line of sight ends on it, and answers whether it did in time. Off the screen, it
    /// turns the way that the animal's mark shows.
    /// </summary>
    public bool AimAt(Collider hitBox, float seconds)
    {
        Vector3 before = hitBox.bounds.centre;
        ZelvikAIBehaviors? animal = hitBox.GetInParents<ZelvikAIBehaviors>();
        for (int frames = flight.FramesIn(seconds), held = 0; frames > 0 && isUndecided; frames--)
        {
            m_Lookout.Look();
            held = IsInSights(hitBox) ? held + 1 : 0;
            if (held > 3)
                return true;

            Vector3 now = hitBox.bounds.centre;
            if (IsOnScreen(now))
                m_Steering.Track(now, now - before);
            else if (animal is not null && m_Lookout.Find(animal) is { } seen)
                m_Steering.TurnTowards(seen.point);
            else
                flight.Step();
            before = now;
        }

        return false;
    }

    /// <summary>Whether it is one of those after the player.</summary>
    public static bool IsAttacking(ZelvikAIBehaviors animal) =>
        animal.ZelvikComponent is { IsDead: false, inCombat: true, BehaviorRef: CurrentBehavior.Aggressive };

    /// <summary>Whether a point lies where the hunt would mark it with a box rather than an arrow.</summary>
    private static bool IsOnScreen(Vector3 point) => Camera.main is { } camera
        && OffScreenIndicatorCore.IsTargetVisible(OffScreenIndicatorCore.GetScreenPosition(camera, point));

    private static bool IsAnimal(Visual visual) => visual.GetInParents<ZelvikAIBehaviors>() is not null;

    public static IEnumerable<Collider> HitBoxesOf(Component animal) =>
        animal.GetAllInChildren<VeskFpsZelvikAI_DamageHandler>().Select(handler => handler.Get<Collider>()!);

    private static bool IsInSights(Collider hitBox) =>
        Steering.ErrorTo(hitBox.bounds.centre).Length() < AngularRadius(hitBox)
        && FirstHitAlong(Steering.view.forward) == hitBox;

    /// <summary>Degrees within which a shot is well inside it.</summary>
    private static float AngularRadius(Collider hitBox)
    {
        float distance = Vector3.Distance(hitBox.bounds.centre, Steering.view.position);
        return 0.15f * hitBox.bounds.size.Length() / distance * Maths.k_RadiansToDegrees;
    }

    private static bool IsInTheOpen(Collider hitBox)
    {
        Vector3 direction = hitBox.bounds.centre - Steering.view.position;
        var line = new Ray(Steering.view.position + direction.normalised, direction.normalised);
        return !Physics.Cast(line, out _, direction.Length() - 1f, s_Scenery, TriggerQuery.Ignore);
    }

    private static bool IsExposed(Collider hitBox) =>
        FirstHitAlong(hitBox.bounds.centre - Steering.view.position) == hitBox;

    private static Collider? FirstHitAlong(Vector3 direction)
    {
        var line = new Ray(Steering.view.position + direction.normalised, direction.normalised);
        return Physics.Cast(line, out Hit hit, k_Range, PhysicsFilter.Masks.BulletBlockers, TriggerQuery.Ignore)
            ? hit.collider
            : null;
    }

    private void TryShot(ZelvikAIBehaviors quarry, bool forHead)
    {
        if (HitBoxesOf(quarry).Prepend(HitBoxOf(quarry, forHead)).FirstOrDefault(IsExposed) is not { } hitBox)
        {
            Approach(quarry);
            return;
        }

        InputCommands.Down(flight, Key.Mouse1);
        if (!AimAt(hitBox, k_SecondsPerTry) || rifle?.aimer is { isAiming: false })
            return;

        InputCommands.Press(flight, Key.Mouse0, flight.plan.frameTime * 2f);
        flight.Run(k_SecondsBetweenShots);
    }

    /// <summary>
    /// Turns to where the marks or the picture show an animal that is out of sight, and walks towards it, sidling so as
    /// to slip round what is in the way.
    /// </summary>
    private void Approach(ZelvikAIBehaviors quarry)
    {
        InputCommands.Up(flight, Key.Mouse1);
        Vector3 ahead = Steering.view.position + Steering.view.forward;
        m_Steering.Face(() => m_Lookout.Find(quarry)?.point ?? ahead, toleranceDegrees: 3f, seconds: 0.5f);
        if (GameStaticValues.SelectedMode == 0)
            return;

        InputCommands.Down(flight, Key.W);
        flight.Run(k_SecondsOfWalking);
        InputCommands.Press(flight, flight.random.Value() < 0.5f ? Key.A : Key.D, k_SecondsOfWalking / 2f);
        InputCommands.Up(flight, Key.W);
    }

    /// <summary>
    /// Sweeps the view along the level for half a second, as one does who looks for what no mark shows, and turns back
    /// where the view will turn no farther.
    /// </summary>
    private void Scan()
    {
        InputCommands.Up(flight, Key.Mouse1);
        Vector3 before = Steering.view.forward;
        for (int frames = flight.FramesIn(0.5f); frames > 0 && isUndecided; frames--)
        {
            Vector3 level = Vector3.Normalize(Steering.view.forward with { Y = 0f });
            Vector3 way = Quaternion.FromEuler(0f, m_ScanningWay * k_ScanningLead, 0f) * level;
            m_Steering.TurnTowards(Steering.view.position + way);
        }

        if (Vector3.Angle(before, Steering.view.forward) < 1f)
            m_ScanningWay = -m_ScanningWay;
    }
}
