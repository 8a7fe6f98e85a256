/*
 * Evaluates motion graph conditions one at a time against a character placed in a small scene. A
 * test builds its scenery, turns the character if it must, sets velocity or input, and passes a
 * condition to Holds, which initialises it and asks for its answer. Measured values are bracketed:
 * the condition is tried with a limit just below and just above the expected number. Turn steps
 * the world, so velocity and input are set after it.
 */
using VeskCC;
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.CharacterMotion.Conditions;
using VeskFPS.CharacterMotion.Parameters;
using VeskFPS.CharacterMotion.States;
using static VeskFPS.CharacterMotion.Conditions.EnhancedCastCondition;
using static VeskFPS.CharacterMotion.Conditions.VelocityConditionBase;
using Bearing = VeskFPS.CharacterMotion.Conditions.DirectionCondition.Comparison;

namespace Highseat.Tests;

public sealed class ConditionTests : IDisposable
{
    private readonly TestWorld m_World = Walker.World();
    private readonly StateTrial m_Mover;

    /// <summary>
    /// The trial needs the world, and a field initialiser can't refer to another instance field, so
    /// it is built here.
    /// </summary>
    public ConditionTests() => m_Mover = new StateTrial(m_World, new MaintainVelocityState());

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(ComparisonType.EqualTo, false, true, false)]
    [InlineData(ComparisonType.NotEqualTo, true, false, true)]
    [InlineData(ComparisonType.GreaterThan, false, false, true)]
    [InlineData(ComparisonType.GreaterOrEqual, false, true, true)]
    [InlineData(ComparisonType.LessThan, true, false, false)]
    [InlineData(ComparisonType.LessOrEqual, true, true, false)]
    public void IntegersCompareExactlyEvenWhereFloatsCouldNot(ComparisonType type, bool under, bool level, bool over)
    {
        // Near 100,000,000 neighbouring floats are 8 apart, so one more or one less would compare
        // as equal if the condition converted to float.
        const int large = 100_000_000;
        bool At(int offset) => Holds(new IntCondition
        {
            m_Property = new IntParameter { m_StartingValue = large + offset },
            m_CompareValue = large,
            m_ComparisonType = type,
        });

        Assert.Equal((under, level, over), (At(-1), At(0), At(1)));
    }

    [Fact]
    public void AConditionThatLacksWhatItReadsIsFalse()
    {
        // Several are set up so that a missing source, read as false, null or no hit, would
        // satisfy them: the switch compared with false, the transform that should be null, the
        // lookahead that should not hit. They must still answer false.
        MotionGraphCondition[] lacking =
        [
            new FloatCondition(),
            new IntCondition(),
            new SwitchCondition { m_CompareValue = false },
            new TriggerCondition(),
            new TransformCondition { m_IsNull = true }, new VectorCondition(), new CompareFloatsCondition(),
            new CompareTimeCondition(), new ConditionGroupCondition(), new ScriptedComponentCondition(),
            new WaterCondition(), new DirectionCondition(), new ClimbableCondition(),
            new GroundNormalCondition { m_Comparison = SlopeCondition.Comparison.LessThan },
            new CapsuleLookaheadCondition { m_DoesHit = false },
        ];

        Assert.DoesNotContain(lacking, Holds);
    }

    /// <summary>
    /// The velocity (3, -12, 4) has length 13 and a horizontal part of 5. On the flat floor the
    /// ground speed is 5 as well, and a character facing +X after the turn moves forwards at 3.
    /// </summary>
    [Theory]
    [InlineData(VelocityType.CharacterSpeed, 13f)]
    [InlineData(VelocityType.HorizontalSpeed, 5f)]
    [InlineData(VelocityType.VerticalVelocity, -12f)]
    [InlineData(VelocityType.GroundSpeed, 5f)]
    [InlineData(VelocityType.YawGroundVelocity, 3f)]
    public void MeasuresAPartOfTheVelocity(VelocityType type, float value)
    {
        Scenery.Floor();
        Turn(90f);
        m_Mover.controller.SetVelocity(new Vector3(3f, -12f, 4f));
        bool Exceeds(float limit) => Holds(new VelocityCondition { m_VelocityType = type, m_CompareValue = limit });

        Assert.Equal((true, false), (Exceeds(value - 0.01f), Exceeds(value + 0.01f)));
    }

    /// <summary>
    /// The character faces +X and the direction (1, 1, 0) rises at 45 degrees. The aim is pitched
    /// up by 30, which leaves 15. Flattened, the velocity points to -X, 180 degrees away, and input
    /// to the right is at 90.
    /// </summary>
    [Theory]
    [InlineData(Bearing.YawVsVector, 45f)]
    [InlineData(Bearing.YawVsHorizontal, 0f)]
    [InlineData(Bearing.AimVsVector, 15f)]
    [InlineData(Bearing.VelocityVsHorizontal, 180f)]
    [InlineData(Bearing.InputVsHorizontal, 90f)]
    public void MeasuresTheAngleToADirection(Bearing bearing, float angle)
    {
        m_Mover.aim.AddPitch(-30f);
        Turn(90f);
        m_Mover.controller.SetVelocity(new Vector3(-2f, 5f, 0f));
        m_Mover.Push(1f, 0f);
        var direction = new VectorParameter { m_StartingValue = new Vector3(1f, 1f, 0f) };
        bool Within(float limit) =>
            Holds(new DirectionCondition { m_VectorParameter = direction, m_Comparison = bearing, m_Angle = limit });

        Assert.Equal((false, true), (Within(angle - 0.5f), Within(angle + 0.5f)));
    }

    /// <summary>
    /// With 2 m of character, a surface at 1.6 leaves 0.4 above the water, and a surface at 0.4
    /// leaves 0.4 below it. Both are under the limit of 0.5.
    /// </summary>
    [Theory]
    [InlineData(WaterCondition.CheckType.FullySubmerged, 1.9f, false)]
    [InlineData(WaterCondition.CheckType.FullySubmerged, 2.1f, true)]
    [InlineData(WaterCondition.CheckType.AboveWaterLessThan, 1.6f, true)]
    [InlineData(WaterCondition.CheckType.AboveWaterGreaterThan, 1.6f, false)]
    [InlineData(WaterCondition.CheckType.BelowWaterLessThan, 0.4f, true)]
    [InlineData(WaterCondition.CheckType.BelowWaterGreaterThan, 0.4f, false)]
    public void MeasuresTheWaterAgainstHalfAMetre(WaterCondition.CheckType type, float surface, bool holds)
    {
        // The block is 4 m high, so its centre goes 2 m below the wanted surface.
        var water = Scenery.Block(Vector3.Up * (surface - 2f), new Vector3(4f)).sceneObject.Add<BasicWaterZone>();
        var zone = new TransformParameter { value = water.transform };

        Assert.Equal(
            holds, Holds(new WaterCondition { m_WaterZoneTransform = zone, m_CheckType = type, m_CheckValue = 0.5f }));
    }

    [Theory]
    [InlineData(CastType.LocalVector, 1f, false)]
    [InlineData(CastType.LocalParameter, 1f, true)]
    [InlineData(CastType.LocalParameter, 0.4f, false)]
    [InlineData(CastType.LocalParameterInverse, -7f, true)]
    [InlineData(CastType.WorldParameter, 1f, false)]
    public void AnEnhancedRayReportsItsHitAndClearsItOnAMiss(CastType type, float length, bool hits)
    {
        // The near face stands at x = 1.4. The world vector points along +Z and misses it, and the
        // inverse of a vector 7 m backwards points ahead and hits.
        var wall = Scenery.Block(new Vector3(1.9f, 0f, 0f), new Vector3(1f, 9f, 9f));
        Turn(90f);
        var cast = new EnhancedRayCastCondition
        {
            m_CastType = type,
            m_CastVectorParameter = new VectorParameter { m_StartingValue = Vector3.Forward * length },
            m_OutputNormal = new VectorParameter { m_StartingValue = Vector3.One },
            m_OutputTransform = new TransformParameter { value = m_Mover.eyes },
        };

        Assert.Equal(hits, Holds(cast));
        Expect.Near(hits ? Vector3.Left : Vector3.Zero, cast.m_OutputNormal.value);
        Assert.Equal(hits ? wall.transform : null, cast.m_OutputTransform.value);
    }

    [Theory]
    [InlineData(LookaheadType.VelocityAllAxes, true)]
    [InlineData(LookaheadType.VelocityHorizontalPlane, true)]
    [InlineData(LookaheadType.VelocityVertical, false)]
    [InlineData(LookaheadType.DirectionHorizontalPlane, false)]
    [InlineData(LookaheadType.InputDirection, false)]
    public void LooksAheadBySecondsOrByMetres(LookaheadType type, bool hits)
    {
        // The near face is 2.5 m away along Z. At 3 m/s, velocity counted in seconds reaches it;
        // input to the left also points at it, but a plain direction is counted in metres and
        // falls short.
        Scenery.Block(new Vector3(0f, 0f, 3f), new Vector3(9f, 19f, 1f));
        Turn(90f);
        m_Mover.controller.SetVelocity(new Vector3(0f, 1f, 3f));
        m_Mover.Push(-1f, 0f);

        Assert.Equal(hits, Holds(new CapsuleLookaheadCondition { m_Lookahead = type }));
    }

    [Theory]
    [InlineData(0.6f, 1.4f, false, true)]
    [InlineData(0.6f, 1.4f, true, false)]
    [InlineData(0.6f, 2.2f, false, false)]
    [InlineData(1.0f, 1.4f, false, false)]
    public void ALedgeIsClimbableWhenNearLowAndClear(float distance, float height, bool isRoofed, bool climbable)
    {
        // The block is 4 m deep, so its near face lies at the given distance and its top at the
        // given height. The cases fail in turn for a roof, for height and for distance.
        Scenery.Block(new Vector3(0f, height / 2f, distance + 2f), new Vector3(9f, height, 4f));
        // The underside of the roof is 1.4 m above the ledge, too low for a character of 2 m.
        if (isRoofed)
            Scenery.Block(new Vector3(0f, height + 1.5f, distance + 2f), new Vector3(9f, 0.2f, 4f));
        var ledge = new ClimbableCondition { m_OutputWallNormal = new(), m_OutputClimbHeight = new() };

        Assert.Equal(climbable, Holds(ledge));
        Assert.Equal(climbable ? height : 0f, ledge.m_OutputClimbHeight.value, 0.01f);
    }

    [Fact]
    public void CollisionFlagsMustAllBePresentOrAllAbsent()
    {
        Scenery.Floor();
        // A push into the floor and one step are needed for the controller to report a collision
        // below.
        m_Mover.controller.AddForce(Vector3.Down, ForceKind.VelocityChange);
        m_World.Step();
        bool Test(VeskCharacterCollisionFlags filter, CollisionFlagsCondition.FilterType type) =>
            Holds(new CollisionFlagsCondition
            {
                m_Filter = filter | VeskCharacterCollisionFlags.Below,
                m_FilterType = type,
            });

        Assert.True(Test(VeskCharacterCollisionFlags.None, CollisionFlagsCondition.FilterType.Include));
        // Below is present and Sides is not, so the mixed filter fails both ways: Include misses
        // Sides, and Exclude finds Below.
        Assert.False(Test(VeskCharacterCollisionFlags.Sides, CollisionFlagsCondition.FilterType.Include));
        Assert.False(Test(VeskCharacterCollisionFlags.Sides, CollisionFlagsCondition.FilterType.Exclude));
    }

    private void Turn(float degrees)
    {
        m_Mover.aim.AddYaw(degrees);
        // The added yaw takes effect as the world steps; a condition checked at once could still
        // see the old heading.
        m_World.Step(3);
    }

    private bool Holds(MotionGraphCondition condition)
    {
        condition.Initialise(m_Mover.motion);
        return condition.CheckCondition(m_Mover.motion.currentState!);
    }
}
