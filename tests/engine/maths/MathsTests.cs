/*
 * Pins down the conventions and edge cases of the maths types: which way rotations turn, how Euler
 * angles combine, and what degenerate input gives. Fixed examples settle the signs and orders,
 * while CsCheck samples look for inputs that break a general property. Vectors are compared by
 * distance through AssertNear, as rounding rules out exact equality.
 */
using CsCheck;

namespace Highseat.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Few values per component make zero, parallel and opposite vectors come up often; the tiny
    /// ones are near zero without being it.
    /// </summary>
    private static readonly Gen<Vector3> s_Awkward = Gen.Select(
        Gen.OneOf(0f, 1f, -1f, 1e-20f, 3f), Gen.OneOf(0f, 1f, -1f, 1e-4f), Gen.OneOf(0f, 1f, -1f, 2e-6f),
        (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void RotationsTurnTheAgreedWays()
    {
        AssertNear(Vector3.Right, Quaternion.FromEuler(0f, 90f, 0f) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromEuler(90f, 0f, 0f) * Vector3.Forward);
        // This settles the order of the three turns. About z first, Right becomes Up; about x, Up
        // becomes Forward; about y, Forward becomes Right. Taking x, y, z in turn would end at
        // Back.
        AssertNear(Vector3.Right, Quaternion.FromEuler(90f, 90f, 90f) * Vector3.Right);
        AssertNear(
            Vector3.Down, Quaternion.FromEuler(0f, 90f, 0f) * Quaternion.FromEuler(90f, 0f, 0f) * Vector3.Forward);
        // Opposite directions leave the axis of the half turn open; the test demands the one that
        // keeps Up upright.
        AssertNear(Vector3.Up, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Up);
        AssertNear(new Vector3(350f, 330f, 0f), Quaternion.FromEuler(-10f, -30f, 0f).eulerAngles);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-4f);
    }

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation()
    {
        // The exact quarter and half turns are added because a pitch of 90 degrees makes yaw and
        // roll interchangeable, which random tenths would rarely hit.
        var angle = Gen.OneOf(Gen.Int[-3600, 3600].Select(tenths => tenths / 10f), Gen.OneOf(90f, -90f, 180f));
        Gen.Select(angle, angle, angle, (x, y, z) => Quaternion.FromEuler(x, y, z)).Sample(rotation =>
            Vector3.GreaterThanOrEqualAll(rotation.eulerAngles, Vector3.Zero)
            && Quaternion.Angle(rotation, Quaternion.FromEuler(rotation.eulerAngles)) < 0.05f);
    }

    [Fact]
    public void DegenerateDirectionsGiveSoundAnswers() => Gen.Select(s_Awkward, s_Awkward).Sample((a, b) =>
    {
        // SmoothDamp writes to its velocity argument, and b is still needed unchanged below.
        var velocity = b;
        Assert.True(Vector3.Slerp(a, b, 0.5f).isFinite && Vector3.ProjectOnPlane(a, b).isFinite);
        Assert.True(
            Vector3.SmoothDamp(a, b, ref velocity, 0f, 0f).isFinite && Quaternion.FromAngleAxis(30f, a).isFinite);
        // If a normalises to zero, the factor makes both sides zero, so no separate branch is
        // needed.
        AssertNear(a.normalised, Quaternion.LookAlong(a, b) * Vector3.Forward * a.normalised.Length());
        if (a.normalised != Vector3.Zero && b.normalised != Vector3.Zero)
            AssertNear(b.normalised, Quaternion.FromTo(a, b) * a.normalised);
    }, iter: 2000);

    [Fact]
    public void ACrossedClampGivesItsMinimum() =>
        Assert.Equal((2f, 2), (Maths.Clamp(5f, 2f, 1f), Maths.Clamp(5, 2, 1)));

    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0.5f, 0.625f)]
    [InlineData(false, 2.5f, 4f)]
    [InlineData(true, 2.5f, 0.625f)]
    [InlineData(true, -1f, 2f)]
    public void CurvesAreHeldOrLoopedBeyondTheirKeys(bool loops, float time, float expected)
    {
        // The ease at time 0.5 is a quarter of the way: 3 * 0.0625 - 2 * 0.015625 = 0.15625, times
        // 4 gives 0.625. Looping takes 2.5 to 0.5 and -1 to 1, the midpoint, where the value is 2.
        var curve = Curve.EaseInOut(0f, 0f, 2f, 4f);
        curve.loops = loops;

        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
    }

    [Fact]
    public void TheHashThatSaveFilesHoldStaysAsItIs() =>
        Assert.Equal((0, unchecked((int)0xBF9CF968)), (StableHash.Of(""), StableHash.Of("foobar")));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
