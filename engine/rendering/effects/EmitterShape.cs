namespace Highseat.Engine;

public enum EmitterForm
{
    /// <summary>From a disc, forwards, within the cone's angle.</summary>
    Cone,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From inside a box, forwards.</summary>
    Box,

    /// <summary>
    /// From a line along x that reaches the radius to either side, away from it. A batch comes in order.
    /// </summary>
    Line,
}

/// <summary>Where particles are born and which way they leave, relative to their emitter's transform.</summary>
public sealed record EmitterShape
{
    /// <summary>The kind of shape.</summary>
    [Designer] public EmitterForm form;

    /// <summary>Metres, for the cone, the sphere and the line.</summary>
    [Designer] public float radius;

    /// <summary>Degrees between the cone's axis and its side.</summary>
    [Designer] public float angle = 25f;

    /// <summary>The box's edges in metres.</summary>
    [Designer] public Vector3 size = Vector3.One;

    /// <summary>Turns the shape: Euler angles in degrees.</summary>
    [Designer] public Vector3 rotation;

    /// <param name="share">The particle's place in its batch, from 0 to 1.</param>
    internal (Vector3 position, Vector3 direction) Draw(float share)
    {
        (float sin, float cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        var around = new Vector3(cos, sin, 0f);
        (Vector3 position, Vector3 direction) = form switch
        {
            EmitterForm.Cone => DrawFromCone(around),
            EmitterForm.Sphere => DrawFromSphere(),
            EmitterForm.Box => (size * new Vector3(Centred(), Centred(), Centred()), Vector3.UnitZ),
            _ => (Vector3.UnitX * (radius * (2f * share - 1f)), new Vector3(0f, cos, sin)),
        };

        var turn = Quaternion.FromEuler(rotation);
        return (turn * position, turn * direction);
    }

    private static float Centred() => Rng.Range(-0.5f, 0.5f);

    private (Vector3, Vector3) DrawFromCone(Vector3 around)
    {
        float outwards = MathF.Sqrt(Rng.Value());
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle) * outwards);
        return (around * (radius * outwards), around * sin + Vector3.UnitZ * cos);
    }

    private (Vector3, Vector3) DrawFromSphere()
    {
        Vector3 point = Rng.InUnitSphere();
        return (point * radius, point.normalised);
    }
}
