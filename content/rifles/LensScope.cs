using VeskFPS.ModularFirearms;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>
/// Turns a rifle's scope into one that is looked through: a lens in its eyepiece, a camera and a reticle.
/// </summary>
public static class LensScope
{
    /// <summary>Metres from the eye to the lens when aimed.</summary>
    public const float k_EyeRelief = 0.09f;

    /// <summary>Multiplies the field of view round the lens when aimed.</summary>
    public const float k_ViewZoom = 0.62f;

    private const int k_Sides = 48;

    private static readonly Colour s_Ink = Colour.Hex(0x0A0C0A);

    private static Material Glass => Baked.Once("Scope Lens", () => new Material { shading = Shading.Lens });

    private static Material Etching =>
        Baked.Once("Scope Etching", () => new Material { shading = Shading.Unlit, fogged = false });

    /// <summary>One unit across. A hairline is two pixels of the smallest picture in use.</summary>
    private static Mesh Reticle => Baked.Once("Scope Reticle", () =>
    {
        const float hairline = 1f / 256f, postGap = 0.19f;
        var arm = Bar(0.012f, 0.5f, hairline).Add(Bar(postGap, 0.6f, 3f * hairline));
        for (int mark = 1; mark <= 4; mark++)
        {
            float along = mark * postGap / 5f;
            arm.Add(Bar(along - hairline / 2f, along + hairline / 2f, mark % 2 == 0 ? 0.024f : 0.014f));
        }

        var reticle = Bar(-hairline, hairline, 2f * hairline).Paint(Theme.Ember);
        for (int quarter = 0; quarter < 4; quarter++)
            reticle.Add(arm.Rotate(0f, 0f, 90f));
        return reticle.ToMesh("Scope Reticle");
    });

    /// <param name="zoom">How many times larger things look in the lens than to the naked eye.</param>
    public static RenderTextureScope AddTo(RifleRig rig, float zoom)
    {
        var lens = rig.sight.sceneObject.Model("Lens", Vector3.Zero, Disc(rig.lensRadius), Glass);
        lens.Get<MeshVisual>()!.shadows = ShadowCasting.None;

        var held = LayerMask.Of(LayerIndex.WieldablesFirstPerson, LayerIndex.CharacterFirstPerson);
        var camera = lens.AddChild("Scope Camera").Add<Camera>(added => (added.near, added.layers) = (0.3f, ~held));
        camera.sceneObject.active = false;

        var reticle = camera.sceneObject.Place("Reticle", Vector3.Forward * (camera.near + 0.02f));
        reticle.layer = LayerIndex.TransparentFX;
        reticle.Add<MeshVisual>(visual => (visual.mesh, visual.material) = (Reticle, Etching));

        float lensDegrees = 2f * float.RadiansToDegrees(MathF.Atan(rig.lensRadius / k_EyeRelief)) / k_ViewZoom;
        return lens.Add<RenderTextureScope>(scope =>
        {
            (scope.m_Camera, scope.m_ReticuleTransform, scope.m_FOV) = (camera, reticle.transform, lensDegrees / zoom);
            (scope.m_OpaqueAngle, scope.m_ParallaxDeadzone, scope.m_ScopeRingParallax) = (14f, 1.5f, 0.6f);

            // The reticle stays on the scope's axis, so that it never lies about where a shot will go.
            (scope.m_ReticuleParallax, scope.m_AngleCompensation) = (0f, 0f);
        });
    }

    private static MeshBuilder Bar(float from, float to, float width) => new MeshBuilder()
        .AddFace(s_Ink, new(from, 0f, 0f), new(from, width, 0f), new(to, width, 0f), new(to, 0f, 0f))
        .Move(0f, -width / 2f, 0f);

    /// <summary>Faces the eye. A camera's picture counts its rows from the top.</summary>
    private static MeshBuilder Disc(float radius) => new MeshBuilder()
        .AddFace(Colour.White, [.. Outline.Circle(radius, k_Sides).Reverse().Select(point => new Vector3(point, 0f))])
        .Change(corner =>
            corner with { uv = new Vector2(0.5f) + corner.position.xy * new Vector2(0.5f, -0.5f) / radius });
}
