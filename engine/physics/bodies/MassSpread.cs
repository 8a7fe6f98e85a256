using Jitter2.LinearMath;

namespace Highseat.Engine;

/// <summary>Where a body's mass lies, in its own space, if its solid colliders are of one density.</summary>
/// <param name="centre">The centre of mass.</param>
/// <param name="inertia">The inertia of one kilogram about that centre.</param>
internal readonly record struct MassSpread(Vector3 centre, Matrix4x4 inertia)
{
    /// <summary>In square metres. A shape that spins more easily than this jitters in the solver.</summary>
    private const float k_LeastInertia = 2e-4f;

    public static MassSpread Of(List<Collider> colliders, in BodyPose pose)
    {
        var toBody = pose.inverse;
        float total = 0f;
        Vector3 moment = default;
        Matrix4x4 aboutOrigin = default;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger)
                continue;

            var shape = collider.hull.Placed(toBody.position, toBody.rotation);
            float volume = MathF.Max(Measure(shape, out var spread), 1e-9f);
            total += volume;
            moment += shape.centre * volume;
            aboutOrigin += (spread + AtOffset(shape.centre)) * volume;
        }

        if (total == 0f)
            return new MassSpread(Vector3.Zero, Matrix4x4.Identity);

        var centre = moment / total;
        return new MassSpread(
            centre, aboutOrigin * (1f / total) - AtOffset(centre) + Matrix4x4.Identity * k_LeastInertia);
    }

    public JSymmetricMatrix InertiaOf(float mass)
    {
        var scaled = inertia * mass;
        return new JSymmetricMatrix(scaled.M11, scaled.M12, scaled.M13, scaled.M22, scaled.M23, scaled.M33);
    }

    /// <summary>
    /// Returns the volume. The inertia is that of three pairs of points, which spread as the shape does.
    /// </summary>
    private static float Measure(in Convex shape, out Matrix4x4 inertia)
    {
        if (shape.kind == ConvexKind.Box)
        {
            var half = shape.halfSize;
            inertia = (AtOffset(shape.rotation * (half * Vector3.UnitX))
                + AtOffset(shape.rotation * (half * Vector3.UnitY))
                + AtOffset(shape.rotation * (half * Vector3.UnitZ))) * (1f / 3f);
            return 8f * half.X * half.Y * half.Z;
        }

        // A ball drawn along a rod: close enough to a capsule.
        var rod = shape.b - shape.a;
        float radiusSquared = shape.radius * shape.radius;
        inertia = Matrix4x4.Identity * (0.4f * radiusSquared) + AtOffset(rod) * (1f / 12f);
        return MathF.PI * radiusSquared * (rod.Length() + shape.radius * 4f / 3f);
    }

    /// <summary>The inertia of one kilogram at a point.</summary>
    private static Matrix4x4 AtOffset(Vector3 point)
    {
        var row = new Vector4(point, 0f);
        var outer = Matrix4x4.Create(row * point.X, row * point.Y, row * point.Z, Vector4.Zero);
        return Matrix4x4.Identity * point.LengthSquared() - outer;
    }
}
