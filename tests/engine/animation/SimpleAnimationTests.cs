/*
 * Checks clips, tweens and constraints on one panel, by setting values by hand between frames and
 * seeing which of them survive. Each test starts an animation, runs the world for a known time and
 * compares the panel with the value that the clip or tween has at that time. The clips come from
 * AddPlayer, and Fader gives the alpha clip a component to read and write.
 */
namespace Highseat.Tests;

public sealed class SimpleAnimationTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the world is there before the panel is made.
    /// </summary>
    private readonly TestWorld m_World = new();
    private readonly SceneObject m_Panel = new("Panel");

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void NamedClipDrivesOnlyItsOwnValuesAndOnlyWhileItPlays()
    {
        Fader fader = m_Panel.Add<Fader>();
        ClipPlayer player = AddPlayer();

        player.Play("Fade");
        m_Panel.transform.localScale = new Vector3(5f);
        m_World.Run(0.5f);
        Assert.Equal(0.5f, fader.alpha, 1);

        // Neither call may disturb the clip under way: 0.5 s and 0.6 s together pass its end at 1
        // s, while a restart here would leave alpha near 0.4.
        player.Play("Fade");
        player.Play("No such clip");
        m_World.Run(0.6f);
        Assert.Equal((0f, null), (fader.alpha, player.playing));

        fader.alpha = 0.8f;
        m_World.Step(2);
        Assert.Equal((0.8f, new Vector3(5f)), (fader.alpha, m_Panel.transform.localScale));
    }

    [Fact]
    public void CrossFadeLeavesFromThePresentValueAndHidingFinishesTheClip()
    {
        ClipPlayer player = AddPlayer();
        player.Play("Grow");
        m_World.Run(1.1f);
        m_Panel.transform.localScale = new Vector3(3f);

        // Grow begins again near zero, but one frame is a small part of the 0.5 s fade, so the
        // scale must still be close to the 3 set by hand.
        player.FadeTo("Grow", 0.5f);
        m_World.Step(1);
        Assert.InRange(m_Panel.transform.localScale.X, 2.8f, 3f);

        m_Panel.active = false;
        Assert.Equal((Vector3.One, null), (m_Panel.transform.localScale, player.playing));
    }

    [Fact]
    public void LaterTweenReplacesTheEarlierAndEndsExactly()
    {
        var doomed = new SceneObject("Doomed");
        doomed.transform.TweenScale(Vector3.Zero, 1f);
        doomed.Destroy();
        m_Panel.transform.TweenScale(new Vector3(9f), 2f);
        m_Panel.transform.TweenScale(new Vector3(1.3f), 0.5f);

        m_World.Run(0.25f);
        // Half of the 0.5 s has gone, and an even pace from 1 to 1.3 would give 1.15; the tween
        // towards 9 would be near 2 by now.
        Assert.InRange(m_Panel.transform.localScale.X, 1.15f, 1.29f);

        m_World.Run(1f);
        Assert.Equal(new Vector3(1.3f), m_Panel.transform.localScale);
    }

    [Fact]
    public void ConstraintKeepsUpWithAnAnimatedSourceAndOutlivesIt()
    {
        var arrow = new SceneObject("Arrow");
        arrow.transform.position = Vector3.Forward;
        // The arrow is placed first, since it keeps its place relative to the panel: one unit
        // ahead becomes one unit to the right once the panel has turned by 90 degrees.
        arrow.Add<FollowConstraint>().Follow(m_Panel.transform);
        var turn = new ClipBuilder("Turn", 1f).Rotation("", _ => Quaternion.FromEuler(0f, 90f, 0f)).Build();
        m_Panel.Add<ClipPlayer>(player => (player.clips, player.playOnEnable) = ([turn], true));

        m_World.Step(1);
        Assert.InRange(Vector3.Distance(Vector3.Right, arrow.transform.position), 0f, 1e-4f);
        Assert.InRange(Vector3.Distance(Vector3.Right, arrow.transform.forward), 0f, 1e-4f);

        m_Panel.Destroy();
        m_World.Step(2);
        Assert.InRange(Vector3.Distance(Vector3.Right, arrow.transform.position), 0f, 1e-4f);
    }

    /// <summary>
    /// An empty path means the player's own object. No child is called Missing, so that track has
    /// nothing to drive and must not disturb the others.
    /// </summary>
    private ClipPlayer AddPlayer() => m_Panel.Add<ClipPlayer>(player => player.clips =
    [
        new ClipBuilder("Grow", 1f).Scale("", phase => new Vector3(phase)).Build(),
        new ClipBuilder("Fade", 1f).Alpha("", phase => 1f - phase).Alpha("Missing", _ => 0f).Build(),
    ]);

    private sealed class Fader : Component, IAnimatable
    {
        public float alpha = 1f;

        /// <summary>
        /// Null tells the caller that the property is not held here; alpha travels in X both ways.
        /// </summary>
        public Vector4? ReadAnimated(AnimatedProperty property) =>
            property == AnimatedProperty.Alpha ? Vector4.CreateScalar(alpha) : null;

        public void WriteAnimated(AnimatedProperty property, Vector4 value) => alpha = value.X;
    }
}
