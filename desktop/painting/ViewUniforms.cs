using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Highseat.Desktop;

/// <summary>The uniform block of view.glsl, field for field; that file says what each holds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewUniforms
{
    public Matrix4x4 worldToClip;
    public Matrix4x4 worldToStaticShadow;
    public Matrix4x4 worldToMovingShadow;
    public Vector4 shadowTexels;
    public Vector4 eye;
    public Vector4 toSun;
    public Vector4 sunColour;
    public Vector4 sunLight;
    public Vector4 shadeLight;
    public Vector4 groundLight;
    public Vector4 fog;
    public Vector4 sunHaze;
    public Vector4 skyLow;
    public Vector4 skyZenith;
    public Vector4 cloudLight;
    public Vector4 cloudShade;
    public Lights lights;

    private static readonly Matrix4x4 s_ClipToMap =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public ViewUniforms(View view)
    {
        ShadowPass fixedPass = view.shadows.staticPass;
        ShadowPass movingPass = view.shadows.movingPass;
        worldToStaticShadow = fixedPass.worldToClip * s_ClipToMap;
        worldToMovingShadow = movingPass.worldToClip * s_ClipToMap;
        shadowTexels = new Vector4(fixedPass.texelSize, 1f / Math.Max(fixedPass.size, 1), 0f, 0f);

        eye = new Vector4(view.camera.transform.position, Clock.time);
        toSun = new Vector4(-view.sun.direction, view.lights.Length);
        sunColour = view.sun.colour.ToVector();
        sunLight = Linear(view.sun.colour) * view.sun.intensity;
        shadeLight = Linear(view.sky.shadeLight);
        groundLight = Linear(view.sky.groundLight);

        fog = view.fog.colour.WithAlpha(view.fog.enabled ? view.fog.density / MathF.Log(2f) : 0f).ToVector();
        sunHaze = Colour.Lerp(view.fog.colour, view.sun.colour, 0.75f).ToVector();
        skyLow = view.sky.low.ToVector();
        skyZenith = view.sky.zenith.ToVector();
        cloudLight = view.sky.cloudLight.WithAlpha(view.sky.cloudCover).ToVector();
        cloudShade = view.sky.cloudShade.ToVector();

        for (int i = 0; i < view.lights.Length; i++)
            lights[i] = new LightUniforms(view.lights[i]);
    }

    /// <summary>Light adds up in linear space. Squaring stands in for the sRGB curve, here as in the shaders.</summary>
    public static Vector4 Linear(Colour colour) => (colour * colour).WithAlpha(colour.a).ToVector();

    [InlineArray(View.k_MaxLights)]
    public struct Lights
    {
        private LightUniforms m_First;
    }

    [StructLayout(LayoutKind.Sequential)]
    public readonly struct LightUniforms(Light light)
    {
        public readonly Vector4 position = new(light.transform.position, 1f / MathF.Max(light.range, 0.01f));
        public readonly Vector4 colour = Linear(light.colour) * (2f * light.intensity);
        public readonly Vector4 beam = new(
            light.transform.forward,
            light.beamAngle >= 360f ? -2f : MathF.Cos(float.DegreesToRadians(light.beamAngle / 2f)));
    }
}
