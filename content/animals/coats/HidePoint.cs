using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>A place on an animal's right side, in the terms that markings are described in.</summary>
internal sealed class HidePoint
{
    public HidePoint(SurfacePoint point, Anatomy anatomy, Vector3 eye)
    {
        this.anatomy = anatomy;
        this.eye = eye;
        position = point.position with { X = MathF.Abs(point.position.X) };
        normal = point.normal;
        face = Vector3.Transform(position, anatomy.bodyToHead);
        head = point.BoundTo(Head, Head);
        neck = point.BoundTo(Neck, Nape);
        tail = point.BoundTo(Tail, TailTip);
        leg = point.BoundTo(RightFore + 1, RightFore + 3) + point.BoundTo(RightHind + 1, RightHind + 3);
        grain = Noise.Smooth(position * new Vector3(55f, 38f, 38f));
    }

    public Anatomy anatomy { get; }

    /// <summary>In shoulder heights.</summary>
    public Vector3 position { get; }

    public Vector3 normal { get; }

    /// <summary>The position in the head's space: z is 0 at the neck and 1 at the nose.</summary>
    public Vector3 face { get; }

    /// <summary>Where the eye is in the head's space.</summary>
    public Vector3 eye { get; }

    /// <summary>How much the place belongs to the head, from 0 to 1.</summary>
    public float head { get; }

    public float neck { get; }

    public float tail { get; }

    /// <summary>How much it belongs to a leg below elbow or stifle.</summary>
    public float leg { get; }

    public float trunk => MathF.Max(1f - head - neck - tail - leg, 0f);

    /// <summary>Fine noise from -1 to 1, to fray the edges of markings as hair does.</summary>
    public float grain { get; }

    /// <summary>0 at the hips, 1 at the shoulders.</summary>
    public float along => position.Z / anatomy.plan.length + 0.5f;

    /// <summary>0 at the line of the belly, 1 at the line of the back.</summary>
    public float up
    {
        get
        {
            var plan = anatomy.plan;
            float t = Math.Clamp(along * 1.5f - 0.1f, 0f, 1f);
            float depth = float.Lerp(plan.waistDepth, plan.chestDepth, t);
            return 1f + (position.Y - float.Lerp(plan.rumpHeight, 1f, t)) / depth;
        }
    }

    /// <summary>How far the skin faces away from the throat: -1 under the neck, 1 on top of it.</summary>
    public float napeward => Vector3.Dot(normal, Quaternion.FromEuler(-anatomy.plan.neck.rise, 0f, 0f) * Vector3.UnitY);
}
