/*
 * Models a lock in close-up and wires it to the pop-up that runs the picking. AddTo builds the
 * plate, the cylinder and the pick, then gives the root a camera, the popup component, a sound
 * source and the input. The popup receives the transforms of the cylinder and the pick, so those
 * two parts have to remain separate objects, while everything that stays still is merged into the
 * plate.
 */
using VeskFPS;

namespace Highseat.Content;

/// <summary>
/// The close-up of a lock that is being picked: a piece of door, deep under the ground, with a camera and a light of
/// its own. It faces along z, so that its positive angles are clockwise on screen.
/// </summary>
internal static class PickedLock
{
    private static readonly Colour s_Iron = Colour.Hex(0x39434A), s_Bright = Colour.Hex(0xD5DCE0);

    public static void AddTo(SceneObject parent)
    {
        var root = parent.Place("Picked Lock", Vector3.Down * 100f);
        // Sets the world rotation, which cancels any turn inherited from the parent and keeps the
        // lock facing along z.
        root.transform.rotation = Quaternion.Identity;
        root.Model("Lock Plate", Vector3.Zero, Plate());
        var cylinder = root.Model("Lock Cylinder", Vector3.Zero, Cylinder());
        // A child of the cylinder, so the pick is carried round when the cylinder turns.
        var pick = cylinder.Model("Lock Pick", Vector3.Zero, Pick());
        // Runs after the models are added, since it reaches just those that exist by now.
        foreach (var visual in root.GetAllInChildren<Visual>())
            visual.shadows = ShadowCasting.None;
        AddCamera(root);

        root.Add<LockpickPopup3D>(popup =>
        {
            (popup.m_UiTemplate, popup.m_LockTransform, popup.m_LockPickTransform) =
                (LockPopups.Picking, cylinder.transform, pick.transform);
            (popup.m_PickRattleLoop, popup.m_PickBreakClip) = (WorldSounds.PickRattle, WorldSounds.PickSnap);
            (popup.m_TensionClip, popup.m_UnlockClip) = (RifleSounds.Switch, RifleSounds.BoltOpen);
        });
        root.Add<SoundSource>(source => source.group = Mix.Effects);
        root.Add<InputLockpick>();
    }

    private static void AddCamera(SceneObject root)
    {
        // Disabled as a component but handed to the camera below, so that this light belongs to
        // the close-up view.
        var light = root.Add<Atmosphere>(light => light.enabled = false);
        (light.sun.elevation, light.sun.bearing, light.fog.enabled) = (40f, 30f, false);

        // Stands 1.3 in front of the lock and is turned back to face it. The far limit of 3 still
        // takes in the planks, which are less than 1.4 away.
        var camera = root.Place("Lock Camera", new Vector3(0f, 0.02f, 1.3f), yaw: 180f).Add<Camera>();
        (camera.fieldOfView, camera.far, camera.depth, camera.atmosphere) = (32f, 3f, 10f, light);
        camera.background = CameraBackground.Colour;
    }

    private static MeshBuilder Plate()
    {
        var shape = new MeshBuilder();
        // Nine planks, each darker the further it is from the middle: before the noise, the shade
        // falls from 0.72 at the centre to 0.32 at either end.
        for (int plank = -4; plank <= 4; plank++)
        {
            shape.Add(Shapes.Box(0.3f, 1f, 0.04f, bevel: 0.008f).Move(plank * 0.3f, 0f, -0.05f)
                .Paint(Finish.Timber.colour.Shaded(0.72f - 0.1f * Math.Abs(plank) + 0.08f * Noise.Hash(plank, 1))));
        }

        // The front faces are stepped to avoid flickering: planks at -0.03, this plate at 0, and
        // the discs standing out from there.
        shape.Add(Shapes.Extrusion(Outline.Rectangle(0.42f, 0.46f, 0.05f), 0.04f, 0.01f).Facet().Move(0f, 0f, -0.02f)
            .Paint(s_Iron));
        foreach (float y in (float[])[-0.175f, 0.175f])
        {
            // The slots tilt by 35 degrees one way or the other, from 0.175 × 200. Mirror then
            // turns the two screws into four.
            shape.Add(Disc(0.02f, 0.01f).Paint(Theme.Brass.Shaded(0.8f))
                .Add(Shapes.Box(0.032f, 0.005f, 0.022f).Rotate(0f, 0f, y * 200f).Paint(Theme.Night))
                .Move(0.155f, y, 0f).Mirror());
        }

        return shape.Add(Disc(0.15f, 0.022f).Paint(Theme.Brass.Shaded(0.75f)))
            .Add(Disc(0.108f, 0.024f).Paint(Theme.Night));
    }

    /// <summary>With the wrench that turns it.</summary>
    private static MeshBuilder Cylinder() => Disc(0.1f, 0.036f).Paint(Theme.Brass)
        .Add(Disc(0.022f, 0.038f).Add(Shapes.Box(0.02f, 0.065f, 0.076f).Move(0f, -0.035f, 0f)).Paint(Theme.Night))
        .Add(Shapes.Tube(
                [
                    new(0f, -0.055f, 0.03f), new(0f, -0.055f, 0.07f),
                    new(0.02f, -0.065f, 0.085f), new(0.2f, -0.17f, 0.1f),
                ],
                0.007f,
                0.01f)
            .Paint(s_Bright.Shaded(0.75f)));

    /// <summary>
    /// The tip starts at 0.03, just below the cylinder's face at 0.036, so it appears to enter the
    /// lock. The handle begins a little before the shaft ends and follows the same slope, which
    /// hides the joint.
    /// </summary>
    private static MeshBuilder Pick() =>
        Shapes.Tube([new(0f, 0f, 0.03f), new(0f, 0.02f, 0.07f), new(0f, 0.17f, 0.13f)], 0.0035f, 0.005f).Paint(s_Bright)
            .Add(Shapes.Tube([new(0f, 0.16f, 0.126f), new(0f, 0.28f, 0.174f)], 0.011f, 0.014f).Paint(Theme.Blaze));

    /// <summary>Stands out from z = 0, with a chamfered edge.</summary>
    private static MeshBuilder Disc(float radius, float height) =>
        Shapes.Lathe([new(radius, 0f), new(radius, height * 0.6f), new(radius * 0.9f, height)], 40)
            .Facet().Rotate(90f, 0f, 0f);
}
