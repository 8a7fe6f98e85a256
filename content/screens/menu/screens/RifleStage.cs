namespace Highseat.Content;

/// <summary>The studio, far under the landscape, in which gun select's camera films the rifle.</summary>
internal static class RifleStage
{
    private static AnimationClip Sway => Baked.Once("menu/rifle-sway", () =>
        new ClipBuilder("Sway", 10f) { loops = true }
            .Rotation("", phase =>
            {
                var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
                return Quaternion.FromEuler(-3f + 1.5f * cos, 102f + 18f * sin, 4f * cos);
            })
            .Build());

    /// <summary>Adds the studio, and returns the picture that its camera takes.</summary>
    public static Texture AddTo(SceneObject scene, MainMenuHandler menu)
    {
        var studio = scene.AddChild("Rifle Studio");
        studio.transform.position = new Vector3(0f, -200f, 0f);

        var turntable = studio.AddChild("Turntable");
        turntable.Add<ClipPlayer>(player => (player.clips, player.playOnEnable) = ([Sway], true));
        menu.gunSelection.gunParent = menu.gunSelection.gunInitposition = turntable.transform;

        var light = studio.Add<Atmosphere>(light => light.enabled = false);
        (light.sun.elevation, light.sun.bearing, light.fog.enabled) = (38f, 205f, false);

        var camera = menu.gunCamera = studio.AddChild("Camera").Add<Camera>();
        camera.transform.SetLocalPose(new Vector3(0f, 0.3f, -2.6f), Quaternion.FromEuler(6.5f, 0f, 0f));
        (camera.fieldOfView, camera.near, camera.far, camera.atmosphere) = (10.2f, 0.5f, 6f, light);
        (camera.background, camera.backgroundColour) = (CameraBackground.Colour, Theme.Moss.WithAlpha(0f));

        // Larger than it is shown, which smooths the barrel's long edges.
        return camera.target = Texture.Target(1908, 690);
    }
}
