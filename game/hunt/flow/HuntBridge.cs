using VeskFPS;
using VeskFPS.ModularFirearms;
using VeskFPS.ZelvikAI;
using ZelvikAI;

/// <summary>Answers the kit for the hunt in its scene, by passing each call on to the class that it concerns.</summary>
public sealed class HuntBridge : Component, IHuntHooks
{
    private const float k_LeastLastBulletDistance = 10f;
    private const float k_LastBulletTimeScale = 0.4f;

    /// <summary>The hunt's screen.</summary>
    [Designer] internal GamePlay_GUI_Handler screen = null!;

    /// <summary>The last bullet's camera.</summary>
    [Designer] internal BulletCameraMovement bulletCamera = null!;

    public bool opensYawRange => GameStaticValues.SelectedMode != 0;

    public ContentReference playerTemplate =>
        PlayerPositionHandler.instance?.playerRefrences?.GetPlayerNameAndPath() ?? default;

    public bool isLastBulletFlying => GamePlay_GUI_Handler.LastBullet;

    public void OnPlayerSpawned(ICharacter character)
    {
        // The view, since the character's root does not turn with it.
        MapCanvasController.Instance?.playerTransform = character.fpCamera.transform;
        screen.Player = character.sceneObject;
    }

    public void OnPlayerDied()
    {
        screen.timeManager.DoSlowMotion(1f, 1f);
        AnimalAlertSystem.instance?.CalmDownAllAnimals();
    }

    public void FailHunt() => screen.Level_Failed();

    public void AlertAnimals(SceneObject shooter) => AnimalAlertSystem.instance?.AlertAllAnimals(shooter);

    public void ShowAim(Collider? target) => screen.veskFpsHudCrosshair.SetCrosshairColor(IsHitBox(target));

    public void RecordAim(Hit? hit, Vector3 shooterPosition)
    {
        ZelvikAISystem? animal = IsHitBox(hit?.collider) ? hit!.Value.collider.GetInParents<ZelvikAISystem>() : null;
        if (hit is { point: var point })
        {
            screen.animalDistance = Vector3.Distance(shooterPosition, point);
            if (animal is not null)
                (bulletCamera.detectedAnimal, bulletCamera.hitPoint) = (animal, point);
        }

        GamePlay_GUI_Handler.AnimalDected = animal is { ZelvikBehaviorsComponent.isDead: false };
        screen.veskFpsHudCrosshair.SetCrosshairColor(GamePlay_GUI_Handler.AnimalDected);
    }

    public bool TryStartLastBullet()
    {
        if (!IsAimedAtLastKill())
            return false;

        // Before the launch: a long first step would let the slow bullet drop a hand's breadth below its aim.
        screen.timeManager.UseFineSteps(true);
        screen.timeManager.Enabled = false;
        screen.slowMoSystem.charge = 1f;
        screen.slowMoSystem.SetTimeScale(k_LastBulletTimeScale);
        GamePlay_GUI_Handler.LastBullet = true;
        return true;
    }

    public void OnProjectileFired(Component projectile)
    {
        if (projectile is IProjectile bullet)
            bulletCamera.Fire(bullet);
    }

    public void EndLastBullet()
    {
        if (!GamePlay_GUI_Handler.LastBullet)
            return;

        bulletCamera.OnBuletDisable();
        GamePlay_GUI_Handler.LastBullet = false;
    }

    // A scope also comes down when the hunt ends, and must not bring the map back then.
    public void ShowMinimap(bool shown)
    {
        screen.isMinimapCovered = !shown;
        screen.MiniMapStatus(shown && GameStaticValues.GameStarted);
    }

    protected override void OnCreate() => HuntHooks.current = this;

    // A static left naming this after its scene has gone would keep that whole scene alive.
    protected override void OnDestroy() => HuntHooks.Forget(this);

    private static bool IsHitBox(Collider? collider) => collider?.Get<VeskFpsZelvikAI_DamageHandler>() is not null;

    private bool IsAimedAtLastKill()
    {
        bool isTrophyHunt = screen.regionButtonClickType == MissionHandlerMainMenu.RegionButtonClickType.Trophy;
        return GamePlay_GUI_Handler.AnimalDected
            && screen.GetRemaningTargets() <= 1
            && screen.animalDistance > k_LeastLastBulletDistance
            && bulletCamera.detectedAnimal?.ZelvikBehaviorsComponent is { isCountForKill: true } animal
            && (!isTrophyHunt || animal is { isThisAnimalForTrophy: true, shootCount: <= 0 });
    }
}
