/*
 * Checks how AdditiveTransformHandler combines the effects applied to it into one local pose,
 * using a bare world and a stub effect with a constant pose. The handler is built in the
 * constructor after the world's field initialiser has run, and a pose appears only once the world
 * has stepped.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class AdditiveTransformHandlerTests : IDisposable
{
    private readonly TestWorld m_World = new();
    private readonly AdditiveTransformHandler m_Handler;

    public AdditiveTransformHandlerTests() => m_Handler = new SceneObject("Head").Add<AdditiveTransformHandler>();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 1f)]
    public void AnOffsetIsTurnedByTheEffectsBeforeIt(bool turnsFirst, float x, float z)
    {
        Effect[] effects =
            [new() { rotation = Quaternion.FromEuler(0f, 90f, 0f) }, new() { position = Vector3.Forward }];
        foreach (var effect in turnsFirst ? effects : effects.Reverse())
        {
            // Applied twice, an effect must still count once, or the offset would come out two
            // metres long.
            m_Handler.ApplyAdditiveEffect(effect);
            m_Handler.ApplyAdditiveEffect(effect);
        }

        m_World.Step();

        // Order matters: after a yaw of 90 degrees, forward comes out as right (1, 0, 0); with the
        // offset first it stays (0, 0, 1).
        Assert.True(Vector3.Distance(new Vector3(x, 0f, z), m_Handler.transform.localPosition) < 1e-5f);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void TurnsAboutItsPivotAndScalesWhatDoesNotBypassIt(bool bypasses, float share)
    {
        m_Handler.m_PivotOffset = Vector3.Back;
        m_Handler.springPositionMultiplier = m_Handler.springRotationMultiplier = 0.5f;
        m_Handler.ApplyAdditiveEffect(
            new Effect { position = Vector3.Up, rotation = Quaternion.FromEuler(0f, 30f, 0f), bypasses = bypasses });

        m_World.Step();

        var head = m_Handler.transform;
        Assert.Equal(30f * share, head.eulerAngles.Y, 0.01f);
        // The pivot lies one metre behind the head, so position minus forward finds it again.
        // Turning must leave it in place; only the scaled upward offset moves it.
        Assert.True(Vector3.Distance(new Vector3(0f, share, -1f), head.position - head.forward) < 1e-5f);
    }

    [Fact]
    public void BlendsBetweenFixedSteps()
    {
        (m_Handler.m_UpdateWhen, m_World.frameTime) =
            (AdditiveTransformHandler.UpdateType.FixedAndLerp, Clock.fixedStep / 5f);
        m_Handler.ApplyAdditiveEffect(new Effect { position = Vector3.Up });

        // Seven frames of a fifth of a step make 1.4 steps, so the pose is 0.4 of the way from
        // rest to the effect's one metre.
        m_World.Step(7);

        Assert.Equal(0.4f, m_Handler.transform.localPosition.Y, 0.01f);
    }

    private sealed class Effect : IAdditiveTransform
    {
        public bool bypasses { get; init; }

        public bool bypassPositionMultiplier => bypasses;

        public bool bypassRotationMultiplier => bypasses;

        public Quaternion rotation { get; init; } = Quaternion.Identity;

        public Vector3 position { get; init; }

        /// <summary>
        /// The pose is constant, so results do not depend on how often the handler updates its
        /// effects.
        /// </summary>
        public void UpdateTransform()
        {
        }
    }
}
