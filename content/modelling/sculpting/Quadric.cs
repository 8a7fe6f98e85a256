namespace Highseat.Content;

/// <summary>A weighted sum of squared distances from planes and points, as a function of position.</summary>
/// <remarks>In double precision: the error is a small difference of large terms.</remarks>
internal readonly record struct Quadric(
    double xx, double xy, double xz, double yy, double yz, double zz, double x, double y, double z, double constant)
{
    public static Quadric OfPlane(Vector3 point, Vector3 normal, double weight)
    {
        double a = normal.X, b = normal.Y, c = normal.Z, d = -(a * point.X + b * point.Y + c * point.Z);
        return new Quadric(weight * a * a, weight * a * b, weight * a * c, weight * b * b, weight * b * c,
            weight * c * c, weight * a * d, weight * b * d, weight * c * d, weight * d * d);
    }

    public static Quadric OfPoint(Vector3 point, double weight) =>
        OfPlane(point, Vector3.UnitX, weight) + OfPlane(point, Vector3.UnitY, weight) +
            OfPlane(point, Vector3.UnitZ, weight);

    public static Quadric operator +(in Quadric a, in Quadric b) => new(a.xx + b.xx, a.xy + b.xy, a.xz + b.xz,
        a.yy + b.yy, a.yz + b.yz, a.zz + b.zz, a.x + b.x, a.y + b.y, a.z + b.z, a.constant + b.constant);

    public double Error(Vector3 p) =>
        p.X * (xx * p.X + 2 * (xy * p.Y + xz * p.Z + x)) + p.Y * (yy * p.Y + 2 * (yz * p.Z + y)) +
        p.Z * (zz * p.Z + 2 * z) + constant;

    /// <summary>The place of least error. There is one as long as the sum holds a point.</summary>
    public Vector3 Minimum()
    {
        double cxx = yy * zz - yz * yz, cxy = xz * yz - xy * zz, cxz = xy * yz - xz * yy;
        double cyy = xx * zz - xz * xz, cyz = xy * xz - xx * yz, czz = xx * yy - xy * xy;
        double scale = -1 / (xx * cxx + xy * cxy + xz * cxz);
        return new Vector3((float)(scale * (cxx * x + cxy * y + cxz * z)),
            (float)(scale * (cxy * x + cyy * y + cyz * z)), (float)(scale * (cxz * x + cyz * y + czz * z)));
    }

    /// <summary>The place of least error on the plane x = 0.</summary>
    public Vector3 MinimumOnSeam() => (this with { xx = 1, xy = 0, xz = 0, x = 0 }).Minimum() with { X = 0f };
}
