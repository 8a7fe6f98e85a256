/*
 * Checks what creatures notice and whom they take for an enemy: factions, line of sight, repeated
 * sightings, companions, and sleep while out of view. The hunter stands at the origin, and
 * creatures are placed at a given distance from him. A test then moves or turns something, runs
 * the world for some seconds and reads the target or the combat state. Where nothing should
 * happen, that running time is what gives a wrong reaction the chance to show.
 */
using Highseat.Content;
using ZelvikAI;

namespace Highseat.Tests;

public sealed class CreatureSensesTests : IDisposable
{
    /// <summary>
    /// A new paddock for each test case, since xUnit creates the class anew each time.
    /// </summary>
    private readonly Paddock m_Paddock = new();

    private TestWorld world => m_Paddock.world;

    public void Dispose() => m_Paddock.Dispose();

    [Theory]
    [InlineData(RelationType.Enemy, true)]
    [InlineData(RelationType.Neutral, false)]
    [InlineData(RelationType.Friendly, false)]
    public void OnlyAnEnemyPlayerIsTakenOnEvenWhenPointedOut(RelationType relation, bool attacks)
    {
        var wolf = m_Paddock.Add("Grey Wolf", 10f, wolf => wolf.PlayerFaction[0].RelationTypeRef = relation);
        // Hands the hunter straight to detection, so the relation alone decides what follows and
        // not whether the wolf has found him.
        wolf.ZelvikDetectionComponent.DetectTarget(m_Paddock.hunter);
        world.Run(1f);

        Assert.Equal(attacks, wolf.ZelvikEventsManagerComponent.CheckForPlayerDetection());
    }

    [Fact]
    public void AFactionIsIgnoredUntilItIsMadeAnEnemy()
    {
        var dummy = m_Paddock.AddDummy(30f);
        // Its enemy is the farm, while the dummy belongs to the herd, so at first the two have no
        // quarrel.
        var wolf = m_Paddock.AddFighter(Faction.Pack, Faction.Farm, 38f);
        var commands = wolf.ZelvikEventsManagerComponent;
        world.Run(1f);
        commands.AddFactionRelation("Herd", "Friendly");
        // "Hostile" must not work like "Enemy": the check below still expects no target.
        commands.SetFactionLevel("Herd", "Hostile");
        world.Run(1f);
        Assert.Null(wolf.CurrentTarget);

        commands.SetFactionLevel("Herd", "Enemy");
        world.Run(1f);
        Assert.Equal(dummy, wolf.TargetZelvik);
    }

    [Fact]
    public void BeingItsOwnEnemyIsReportedAndItNeverTargetsItself()
    {
        // Its own faction is given as its enemy, which would make the wolf a fitting target for
        // itself.
        var wolf = m_Paddock.AddFighter(Faction.Pack, Faction.Pack, 38f);
        world.Run(2f);

        Assert.Contains("of its own Faction 'Pack'", Assert.Single(world.TakeErrors()).message);
        Assert.Null(wolf.CurrentTarget);
    }

    /// <summary>
    /// From 10 a yaw of 180 faces the hunter at the origin, and 0 faces away. The last row faces
    /// him too, but with a wall halfway between.
    /// </summary>
    [Theory]
    [InlineData(180f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(180f, true, false)]
    public void ByLineOfSightItMustFaceTheHunterWithNothingBetween(float yaw, bool hasWall, bool sees)
    {
        if (hasWall)
            Scenery.Block(new Vector3(0f, 2f, 5f), new Vector3(6f, 4f, 1f));
        // Stationary keeps the wolf from turning as it wanders, so the yaw set below holds during
        // the test.
        var wolf = m_Paddock.Add("Grey Wolf", 10f,
            wolf => (wolf.DetectionTypeRef, wolf.WanderTypeRef) = (DetectionType.LineOfSight, WanderType.Stationary));
        wolf.transform.rotation = Quaternion.FromEuler(0f, yaw, 0f);
        world.Run(1f);

        Assert.Equal(sees, wolf.inCombat);
    }

    [Fact]
    public void ThePlayerIsNewsAtFirstAndAfterFiveSecondsAway()
    {
        var dummy = m_Paddock.AddDummy(10f);
        int sightings = 0;
        dummy.events.OnPlayerDetectionEvent.AddListener(() => sightings++);

        // Two absences of 3 s make 6 together, yet they must not count as one of more than five,
        // because the player is back in between. Only the 7 s bring a second sighting.
        foreach (var (secondsAway, expected) in new[] { (0f, 1), (3f, 1), (3f, 1), (7f, 2) })
        {
            m_Paddock.hunter.transform.position = Vector3.Back * 50f;
            world.Run(secondsAway);
            m_Paddock.hunter.transform.position = Vector3.Zero;
            world.Run(8f);
            Assert.Equal(expected, sightings);
        }
    }

    [Fact]
    public void ACompanionFollowsAndJoinsOnlyAFightThatAnotherStarts()
    {
        var dog =
            m_Paddock.AddFighter(Faction.Farm, Faction.Pack, 15f, dog => dog.BehaviorRef = CurrentBehavior.Companion);
        var wolf = m_Paddock.AddFighter(Faction.Pack, Faction.Herd, -8f, wolf =>
            wolf.MeleeAttacks = [new() { MinDamage = 1 }]);
        world.Run(8f);
        // A hit from the player himself must neither hurt the companion nor draw it into a fight,
        // as the two checks that follow show.
        dog.Damage(50, TargetType.Player, m_Paddock.hunter.transform);
        Assert.InRange(m_Paddock.DistanceTo(dog), 3f, 5f);
        // The wolf belongs to the dog's enemy faction and is close by, but that alone may not
        // start a fight.
        Assert.Equal((false, 100), (dog.inCombat, dog.CurrentHealth));

        wolf.ZelvikEventsManagerComponent.SetCombatTarget(m_Paddock.hunter.transform);
        // Now that the wolf goes for the hunter, the dog has to join in, and the wolf must die of
        // it.
        world.RunUntil(() => wolf.IsDead);
        world.RunUntil(() => !dog.inCombat, 6f);
    }

    [Theory]
    [InlineData(YesOrNo.No, YesOrNo.No)]
    [InlineData(YesOrNo.Yes, YesOrNo.No)]
    [InlineData(YesOrNo.Yes, YesOrNo.Yes)]
    public void OutOfViewItSleepsUnlessItFights(YesOrNo waits, YesOrNo hasLevels)
    {
        var camera = m_Paddock.hunter.AddChild("Camera").Add<Camera>().transform;
        var wolf = m_Paddock.Add("Grey Wolf", 40f, wolf =>
        {
            (wolf.DisableAIWhenNotInViewRef, wolf.UseDeactivateDelayRef, wolf.HasMultipleLODsRef) =
                (YesOrNo.Yes, waits, hasLevels);
            // One visual fills all the slots, so the variant with several levels can be tested
            // with a model that has a single one.
            wolf.AIRenderer = wolf.Renderer1 = wolf.Renderer2 = wolf.Renderer3 =
                wolf.GetInChildren<Visual>(includeInactive: true);
        });
        // Turns the camera and reports whether the wolf sleeps after the given time. The wolf is
        // straight ahead at 0 and behind at 180.
        bool SleepsAfter(float seconds, float yaw)
        {
            camera.rotation = Quaternion.FromEuler(0f, yaw, 0f);
            world.Run(seconds);
            return wolf.isCulled;
        }

        Assert.False(SleepsAfter(2f, 0f));
        Assert.Equal(waits == YesOrNo.No, SleepsAfter(4f, 180f));
        Assert.False(SleepsAfter(0.2f, 0f));
        // The same 4 s out of view as before, and again too short for the delay. The earlier
        // absence must not count towards this one.
        Assert.Equal(waits == YesOrNo.No, SleepsAfter(4f, 180f));
        // Looking away goes on, now for 6 s in all, so the delay has to end somewhere between 4
        // and 6 s.
        Assert.True(SleepsAfter(2f, 180f));
        Assert.False(SleepsAfter(0.2f, 0f));

        wolf.ZelvikEventsManagerComponent.SetCombatTarget(m_Paddock.hunter.transform);
        // In combat it stays awake for the same 6 s that sent it to sleep before.
        Assert.False(SleepsAfter(6f, 180f));
    }

    [Fact]
    public void AnAuditNamesEmptySlotsAndAttacksThatNeverLand()
    {
        m_Paddock.Add("Grey Wolf", 40f, wolf =>
        {
            wolf.DebugLogMissingAnimations = EnableDisable.Enabled;
            // One attack is there already. The second entry is an idle clip, which has no attack
            // event, and the third is an empty slot, so the numbers in the messages are 2 and 3.
            wolf.animations.AttackAnimationList.AddRange([wolf.animations.CombatIdle, new()]);
        });

        Assert.Contains("Grey Wolf's Attack Animation 3 is missing.", Assert.Single(world.TakeErrors()).message);
        // Searched for in the whole log, since this message is not among the errors, of which
        // there may be only one.
        Assert.Single(world.log, entry => entry.message.Contains("'s Attack 2 is missing a ZelvikAttackEvent"));
    }
}
