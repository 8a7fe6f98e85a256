/*
 * Builds one species' meshes and texture in its constructor, each step feeding the next: anatomy,
 * clay, face, then a skinned half body that is painted, shaded and given fur. Headgear, fur and
 * the paired face parts gather in a trim mesh of their own. Only the right side is made, and
 * mirroring swaps its bones for their left twins.
 */
using static Highseat.Content.AnimalBones;

namespace Highseat.Content;

/// <summary>A species' finished model, skinned and painted, in shoulder heights.</summary>
internal sealed class AnimalBody
{
    private const int k_HalfTriangles = 950, k_TextureSize = 384;

    private readonly Species m_Species;
    private readonly Sculpture m_Clay;
    private readonly Face m_Face;

    public AnimalBody(Species species)
    {
        m_Species = species;
        anatomy = new Anatomy(species.body);
        m_Clay = new Flesh(anatomy).Sculpt();
        m_Face = new Face(anatomy, m_Clay, species.coat);

        var half = m_Clay.BuildHalf(0.0105f, k_HalfTriangles, Importance)
            .Change(vertex => vertex with { normal = m_Clay.Normal(vertex.position) })
            .Skin(position => m_Clay.SkinAt(position, Count));
        texture = SurfacePainter.Paint(half, k_TextureSize, at => IsOnHead(at) ? 2.2f : 1f, CoatAt);
        half.Paint(Occlusion);

        var trim = m_Face.BuildSide();
        foreach (var gear in species.headgear)
            trim.Add(Mount(gear).Facet());
        foreach (var fur in species.fur)
            trim.Add(fur.Lengthened(MathF.Sqrt(species.grandeur)).Grow(half, OnHide, species.coat));
        Untextured(trim);

        // The distant model is taken from copies first, since Add alters a builder in place. The
        // nose and lower jaw join the near model after the mirroring because they are already
        // whole; the distant one goes without them.
        distantModel = half.Copy().Add(trim.Copy().Smooth()).Mirror(LeftTwin);
        model = half.Facet().Add(trim).Mirror(LeftTwin).Add(Untextured(m_Face.BuildMiddle()));
    }

    public Anatomy anatomy { get; }

    public MeshBuilder model { get; }

    /// <summary>For when it is a few dozen pixels high: smooth, and so with a third of the vertices to bend.</summary>
    public MeshBuilder distantModel { get; }

    public PixelImage texture { get; }

    private static MeshBuilder Untextured(MeshBuilder part) =>
        part.Change(vertex => vertex with { uv = SurfacePainter.blank });

    private bool IsOnHead(Vector3 position) =>
        Vector3.Distance(Vector3.Transform(position, anatomy.bodyToHead), new Vector3(0f, 0f, 0.55f)) < 0.6f;

    /// <summary>
    /// The head is tested first, so it keeps its high weight wherever the neck carries it. The 0.42
    /// limit takes in a deer's knees (0.31) and hocks (0.38).
    /// </summary>
    private float Importance(Vector3 position) => IsOnHead(position) ? 22f : position.Y < 0.42f ? 2.5f : 1f;

    private HidePoint OnHide(SurfacePoint point) => new(point, anatomy, m_Face.eye);

    private Colour CoatAt(SurfacePoint point) => m_Species.coat.SkinAt(OnHide(point));

    private Colour Occlusion(ModelVertex vertex)
    {
        float light = float.Lerp(0.6f, 1f, m_Clay.Openness(vertex.position, vertex.normal, 0.09f));
        return new Colour(light, light, light);
    }

    private MeshBuilder Mount(Headgear gear)
    {
        var head = anatomy.plan.head;
        var model = gear.Build(m_Species.grandeur).Skin(Head);
        // Mouth gear takes the head's full matrix and tilts with it. Other gear is only scaled and
        // moved to the top of the skull, so it stands upright whatever the head's pitch.
        if (gear.growsFromMouth)
            return model.Move(head.muzzleCentre).Transform(anatomy.headToBody);
        return model.Scale(head.length)
            .Move(anatomy.OnHead(head.skullCentre + new Vector3(0f, head.skull * 0.95f, -0.02f)));
    }
}
