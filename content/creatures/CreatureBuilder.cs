using VeskFPS;
using VeskFPS.Constants;
using VeskFPS.ZelvikAI;
using ZelvikAI;
using ZelvikAI.Utility;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>
/// Makes a species live: its body, voice and temperament, with all that the creature AI needs to drive it.
/// </summary>
public sealed class CreatureBuilder
{
    /// <summary>
    /// The first rifle deals at least half of this, and less than all: two hits on the body, one on the head.
    /// </summary>
    public const int k_Health = 100;

    private const float k_HeadFactor = 3f;

    // Metres. Once shot at, an animal notices the hunter from 100, and must get well beyond that to calm down.
    private const int k_FlightDistance = 120;

    // Metres between its muzzle and the middle of what it attacks, when it starts to pull up.
    private const float k_Lunge = 1.6f;

    // Of its top speed, the metres a second that its pace can change in a second.
    private const float k_Acceleration = 3.2f;

    // Degrees below the level of his eyes within which a hunter on foot who looks ahead sees the chest of what stands
    // before him clear of the bottom of his view, with the rifle in his hands below it.
    private const float k_LowestSight = 22f;

    // Of its shoulder height, how high its chest is.
    private const float k_ChestHeight = 0.6f;

    private static readonly LayerMask s_Scenery = LayerMask.Of(LayerIndex.Default, LayerIndex.EnvironmentRough);

    private readonly Species m_Species;
    private readonly AnimalAssets m_Assets;

    /// <param name="root">An empty object, where the animal is to stand.</param>
    public CreatureBuilder(Species species, SceneObject root)
    {
        (m_Species, m_Assets, this.root) = (species, AnimalAssets.Of(species), root);
        rig = m_Assets.BuildUnder(root);
        hitBoxes = [rig.AddHeadBox(), .. rig.AddBodyBoxes()];
        foreach (var box in hitBoxes)
            TakeBullets(box, isHead: box == hitBoxes[0]);

        AddPresence();
        root.Add<NavigationAgent>();
        ai = root.Add<ZelvikAISystem>();
        root.Add<ZelvikAIBehaviors>();
        root.Add<ZelvikAIDetection>();
        root.Add<ZelvikAIEventsManager>();

        ProfileOf(m_Assets).ApplyTo(ai);
        SetBody();
        SetMovement();
        SetAttack();
        SetTemperament();
        SetSounds();
    }

    public SceneObject root { get; }

    public AnimalRig rig { get; }

    public ZelvikAISystem ai { get; }

    /// <summary>The head's first; then chest, hindquarters, neck and the two halves of each leg.</summary>
    public CapsuleCollider[] hitBoxes { get; }

    /// <summary>Gives it the initializer that leaves its hit boxes on, unless it has been given another.</summary>
    public ZelvikAISystem Build()
    {
        if (root.Get<ZelvikAIInitializer>() is null)
            root.Add<VeskFpsZelvikAI_InitializerOverride>();
        return ai;
    }

    private static AnimationProfile ProfileOf(AnimalAssets assets)
    {
        var clips = assets.clips;
        return new AnimationProfile
        {
            controller = assets.controller,
            animations = new CreatureAnimations
            {
                NonCombatIdle = clips.stand,
                NonCombatWalk = Gait(clips.walk),
                NonCombatRun = Gait(clips.gallop),
                NonCombatTurnLeft = clips.turnLeft,
                NonCombatTurnRight = clips.turnRight,
                IdleAnimationList = [clips.graze, clips.lookUp],
                HitAnimationList = [clips.hit],
                IdleWarning = clips.warning,
                CombatIdle = clips.combatIdle,
                CombatWalk = Gait(clips.walk),
                CombatRun = Gait(clips.gallop),
                CombatTurnLeft = clips.turnLeft,
                CombatTurnRight = clips.turnRight,
                CombatWalkBack = clips.walk,
                ReverseWalkAnimation = true,
                ReverseRangedWalkAnimation = true,
                CombatHitAnimationList = [clips.hit],
                RangedCombatHitAnimationList = [clips.hit],
                AttackAnimationList = [clips.attack],
                RangedAttackAnimationList = [clips.attack],
                DeathAnimationList = [clips.death],
            },
        };

        static GaitClips Gait(AnimationClip clip) => new() { Straight = clip, Left = clip, Right = clip };
    }

    private static void TakeBullets(Collider box, bool isHead)
    {
        box.sceneObject.layer = LayerIndex.CharacterPhysics;
        box.sceneObject.Add<SimpleSurface>(surface => surface.m_Surface = FpsSurfaceMaterial.Flesh);
        box.sceneObject.Add<VeskFpsZelvikAI_DamageHandler>(
            handler => (handler.m_Multiplier, handler.m_Critical) = (isHead ? k_HeadFactor : 1f, isHead));
    }

    /// <summary>The box by which other creatures find it, which bullets pass through, and its voice.</summary>
    private void AddPresence()
    {
        float height = m_Species.shoulderHeight;
        root.tag = "Respawn";
        root.layer = LayerIndex.CharacterNonColliding;
        root.Add<BoxCollider>(box =>
            (box.centre, box.size) = (Vector3.Up * height / 2f, new Vector3(0.45f, 1f, 1.3f) * height));
        root.Add<SoundSource>(voice =>
        {
            (voice.group, voice.positional) = (Mix.Effects, 1f);
            (voice.nearDistance, voice.farDistance) = (12f, 160f);
            voice.pitch = MathF.Pow(height, -0.15f);
        });
    }

    private void SetBody()
    {
        ai.AIName = m_Species.name;
        ai.StartingHealth = k_Health;
        ai.RefillHealthType = RefillHealth.Disable;
        ai.DeathTypeRef = DeathType.Animation;
        ai.ProjectileCollisionPointY = m_Species.shoulderHeight * 0.7f;

        // Not on the head, which grazes at the ground and would see nothing but the next hummock.
        ai.HeadTransform = root.AddChild("Eyes").transform;
        ai.HeadTransform.localPosition = Vector3.Up * MathF.Max(m_Species.shoulderHeight, 0.8f);
        ai.PlayerYOffset = 0.8f;
        ai.DetectionFrequency = 0.4f;
        ai.DetectionLayerMask = LayerMask.Of(LayerIndex.CharacterControllers);
        ai.ObstructionDetectionLayerMask = ai.AlignmentLayerMask = ai.DynamicWanderLayerMask = s_Scenery;
    }

    private void SetMovement()
    {
        (ai.WalkSpeed, ai.RunSpeed, ai.WalkBackwardsSpeed) =
            (m_Species.walkSpeed, m_Species.runSpeed, m_Species.walkSpeed);

        // The legs must gather speed as the body does, or the feet slide.
        (ai.AgentAcceleration, ai.DirectionDampTime) = (k_Acceleration * m_Species.runSpeed, 0.12f);
        (ai.AgentTurnSpeed, ai.StationaryTurningSpeedCombat) = (420f, 130);
        ai.AgentRadius = m_Species.shoulderHeight * 0.55f;
        ai.StoppingDistance = 1f;

        // Near enough to where it was put for the hunter to keep it in sight.
        ai.WanderRadius = 9;
        (ai.MinimumWaitTime, ai.MaximumWaitTime) = (6, 11);
        ai.UseRandomRotationOnStartRef = ai.AlignAIOnStartRef = YesOrNo.Yes;
        ai.AlignAIWithGroundRef = AlignAIWithGround.Yes;
        (ai.MaxXAngle, ai.MaxZAngle) = (28, 10);
        (ai.NonCombatAlignmentSpeed, ai.CombatAlignmentSpeed) = (5, 9);
    }

    private void SetAttack()
    {
        int bite = Maths.RoundToInt(15f + 15f * m_Species.shoulderHeight);
        ai.MeleeAttacks = [new() { MinDamage = bite, MaxDamage = bite + 8 }];
        (ai.AttackDistance, ai.AttackHeight) = (m_Assets.bounds.max.Z + PullUp(), 2.5f);

        // Seconds that it stands before it, ready to spring, then its clip's wind-up: time for a shot in between.
        (ai.MinimumAttackSpeed, ai.MaximumAttackSpeed, ai.AttackOnArrival) = (2, 2, EnableDisable.Disabled);
        ai.BackupTypeRef = BackupType.Off;
    }

    /// <summary>
    /// Metres from its muzzle to the middle of whom it charges, where it pulls up. Its agent does not brake ahead, so
    /// it runs on for its speed squared over twice its acceleration. A low animal that came to rest at a lunge's
    /// length would stand under the eyes of a hunter on foot, below his view and behind his rifle, and strike him
    /// unseen: it keeps far enough off to be seen.
    /// </summary>
    private float PullUp()
    {
        float drop = PlayerBuilder.k_EyeHeight - ChestHeightOf(m_Species);
        float inSight = drop / MathF.Tan(k_LowestSight * Maths.k_DegreesToRadians);
        return MathF.Max(k_Lunge, inSight + RunOnOf(m_Species));
    }

    /// <summary>Metres from the ground to the middle of its chest.</summary>
    public static float ChestHeightOf(Species species) => k_ChestHeight * species.shoulderHeight;

    /// <summary>Metres that it runs on from where it starts to pull up, at full speed.</summary>
    public static float RunOnOf(Species species) => species.runSpeed / (2f * k_Acceleration);

    private void SetTemperament()
    {
        (ai.BehaviorRef, ai.ConfidenceRef, ai.DetectionRadius) = m_Species.temperament switch
        {
            Temperament.Prey => (CurrentBehavior.Cautious, ConfidenceType.Coward, 14),
            Temperament.Wary => (CurrentBehavior.Cautious, ConfidenceType.Brave, 16),
            _ => (CurrentBehavior.Aggressive, ConfidenceType.Foolhardy, 18),
        };
        ai.MaxChaseDistance = ai.ExpandedChaseDistance = k_FlightDistance;
        ai.CautiousSeconds = 5;
        ai.animations.UseWarningAnimationRef = m_Species.temperament == Temperament.Wary ? YesOrNo.Yes : YesOrNo.No;
    }

    private void SetSounds()
    {
        var voice = m_Species.voice;
        bool hasPaws = m_Species.temperament == Temperament.Predator || m_Species.shoulderHeight < 0.5f;
        ai.sounds = new CreatureSounds
        {
            IdleSounds = [.. voice.idle],
            WarningSounds = [.. voice.warning],
            AttackSounds = [.. voice.attack],
            InjuredSounds = [.. voice.hurt],
            DeathSounds = [.. voice.death],
            FootStepSounds = [.. hasPaws ? AnimalCalls.Pawsteps : AnimalCalls.Hoofsteps],
            ImpactSounds = [AnimalCalls.Fall],
            IdleSoundsSecondsMin = 9,
            IdleSoundsSecondsMax = 26,
            IdleVolume = 0.7f,
            RunFootstepVolume = 0.55f,
        };
    }
}
