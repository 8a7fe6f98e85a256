/*
 * Checks how PoseHandler blends an item between poses and how TransformMatcher blends a head
 * towards a share of another transform's pose. PoseHandler is a plain object: a test gives it a
 * pose and then has to call UpdatePose after each world step, which the Update helper does. The
 * matcher is a component and moves with the world's own steps. Expected values follow from frames
 * of 0.05 seconds, counted against the length of the blend.
 */
using VeskFPS;

namespace Highseat.Tests;

public sealed class PoseTests : IDisposable
{
    private static readonly Quaternion s_Turn = Quaternion.FromEuler(0f, 80f, 0f);

    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the item is made in
    /// it.
    /// </summary>
    private readonly TestWorld m_World = new() { frameTime = 0.05f };
    private readonly Transform m_Item = new SceneObject("Item").transform;

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The blend starts at the item's place, zero, and not at the idle pose. Two frames are a
    /// quarter of 0.4 seconds, which the easing turns into an eighth: 0.125 of the way and 10 of 80
    /// degrees. The reset starts from there too, and is half done after two frames: 0.0625 and
    /// -0.5.
    /// </summary>
    [Fact]
    public void ABlendEasesFromWhereverTheItemIsAndBackToIdle()
    {
        var poses = new PoseHandler(m_Item, Vector3.Down, Quaternion.Identity);
        poses.SetPose(Vector3.Right, s_Turn, 0.4f);
        Update(poses, frames: 2);
        Expect.Near(Vector3.Right * 0.125f, m_Item.localPosition, 1e-4f);
        Assert.Equal(10f, m_Item.localEulerAngles.Y, 0.01f);

        poses.ResetPose(0.2f);
        Update(poses, frames: 2);
        Expect.Near(new Vector3(0.0625f, -0.5f, 0f), m_Item.localPosition, 1e-4f);
        Update(poses, frames: 3);
        Assert.Equal(Vector3.Down, m_Item.localPosition);
    }

    [Fact]
    public void AnInstantPoseWaitsForTheUpdateAndDisablingEndsABlend()
    {
        var poses = new PoseHandler(m_Item);
        // Even a blend far shorter than a frame leaves the item alone until UpdatePose. OnDisable
        // and ResetInstant, in contrast, move it at once, without an update.
        poses.SetPose(Vector3.Right, s_Turn, 0.0005f);
        Assert.Equal(Vector3.Zero, m_Item.localPosition);
        Update(poses, frames: 1);
        Assert.Equal(Vector3.Right, m_Item.localPosition);

        poses.SetPose(Vector3.Up, s_Turn, 5f);
        poses.OnDisable();
        Assert.Equal(Vector3.Up, m_Item.localPosition);

        poses.SetPose(Vector3.Right, s_Turn, 5f);
        poses.ResetInstant();
        Assert.Equal(Vector3.Zero, m_Item.localPosition);
    }

    /// <summary>
    /// Half way, the swing curve has x ahead at 0.75 and y behind at 0.25. The curve isn't saved,
    /// so the loaded blend stands at 0.5 on each axis, yet it keeps its progress and still ends at
    /// the pose. Loading places the twin before any update.
    /// </summary>
    [Fact]
    public void ABlendIsLoadedWhereItWasButWithTheBuiltInCurve()
    {
        var poses = new PoseHandler(m_Item);
        poses.SetPose(Vector3.One, PoseTransitions.PositionSwingUp, s_Turn, null, 0.2f);
        Update(poses, frames: 2);
        Expect.Near(new Vector3(0.75f, 0.25f, 0.5f), m_Item.localPosition, 1e-4f);

        Transform twin = new SceneObject("Twin").transform;
        var loaded = new PoseHandler(twin);
        SaveRoundTrip.Copy(poses.WriteProperties, loaded.ReadProperties);
        Expect.Near(new Vector3(0.5f), twin.localPosition, 1e-4f);
        Update(loaded, frames: 3);
        Assert.Equal(Vector3.One, twin.localPosition);
    }

    /// <summary>
    /// A weight of 0.5 halves both parts of the pose: 2 units up become 1, and 80 degrees become
    /// 40. Switching the head off and on in mid-blend must lead to that end pose by the next frame.
    /// </summary>
    [Fact]
    public void AMatcherBlendsToItsShareOfAPoseEvenAfterBeingDeactivatedMidway()
    {
        m_Item.SetPose(Vector3.Up * 2f, s_Turn);
        var matcher = new SceneObject("Head").With<AdditiveTransformHandler>().Add<TransformMatcher>();
        Transform origin = new SceneObject("Origin").transform;
        matcher.SetTargetTransforms(m_Item, origin, 0.5f);
        m_World.Step(2);
        Assert.InRange(matcher.transform.localPosition.Y, 0.1f, 0.7f);

        matcher.sceneObject.active = false;
        matcher.sceneObject.active = true;
        m_World.Step();
        Expect.Near(Vector3.Up, matcher.transform.localPosition);
        Assert.Equal(40f, matcher.transform.localEulerAngles.Y, 0.01f);

        matcher.ClearTargetTransforms();
        m_World.Run(0.35f);
        Assert.Equal(Vector3.Zero, matcher.transform.localPosition);
    }

    private void Update(PoseHandler poses, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_World.Step();
            poses.UpdatePose();
        }
    }
}
