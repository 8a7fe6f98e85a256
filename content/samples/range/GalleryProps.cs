using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>The furniture of the exhibits that keep a score.</summary>
internal static class GalleryProps
{
    /// <summary>A ringed disc about its centre, seen from its negative z side.</summary>
    public static MeshBuilder Roundel(float radius)
    {
        const int k_Rings = 4;
        var shape = new MeshBuilder();
        for (int ring = 0; ring < k_Rings; ring++)
        {
            shape.Add(Shapes.Cylinder(radius * (k_Rings - ring) / k_Rings, 0.02f + 0.008f * ring, sides: 24).Facet()
                .Paint(ring % 2 == 0 ? Theme.Cream : Theme.Ember));
        }

        return shape.Rotate(-90f, 0f, 0f);
    }

    extension(SceneObject parent)
    {
        /// <summary>A place to stand, behind a bench with a rifle on it.</summary>
        public void FiringPoint(string name, Vector3 feet)
        {
            var mark = parent.Place(name, feet);
            mark.Bench("Gun Bench", Vector3.Forward, length: 1.7f);
            mark.Lay(RangeGuns.ServiceRifle, new Vector3(0f, RangeProps.k_BenchHeight, 0.9f), yaw: 85f);
        }

        /// <summary>A board high above the far end of a plot, which faces the avenue. Answers its text.</summary>
        public UiText Scoreboard(string name, float distance, int lines)
        {
            const float k_Clearance = 3.9f, k_FontSize = 60f;
            float metresPerUnit = distance * 0.00055f;
            var size = new Vector3(560f, (lines + 0.6f) * k_FontSize * 1.25f, 0f) * metresPerUnit;
            var middle = Vector3.Up * (k_Clearance + size.Y / 2f);
            var shape = Shapes.Box(size + new Vector3(0.24f, 0.24f, 0.1f), bevel: 0.03f).Move(middle)
                .Add(Shapes.Box(0.2f, middle.Y, 0.2f).Move(size.X * 0.38f, middle.Y / 2f, 0.15f).Mirror())
                .Paint(Finish.Timber.colour)
                .Add(Shapes.Box(size with { Z = 0.14f }).Move(middle).Paint(Theme.Night));
            var face = parent.Model(name, Vector3.Forward * distance, shape)
                .Place("Face", middle + Vector3.Back * 0.08f);
            face.transform.localScale = new Vector3(metresPerUnit);

            // A canvas shows through walls and from behind, so it is lit only for someone at the firing point.
            var canvas = face.Add<UiCanvas>(added => (added.inWorld, added.enabled) = (true, false));
            var audience = parent.Zone($"{name} Audience", new Vector3(0f, 2f, 4f), new Vector3(14f, 4f, 10f))
                .Add<SoloCharacterTriggerZone>();
            audience.m_OnTriggerEnter.BindSet(() => canvas.enabled, true);
            audience.m_OnTriggerExit.BindSet(() => canvas.enabled, false);
            return canvas.Label("Figures", "", TextStyle.Body with { size = k_FontSize, colour = Theme.Leaf })
                .Sized(size.X / metresPerUnit, size.Y / metresPerUnit);
        }

        /// <summary>A big orange button on a pillar.</summary>
        public InteractiveObject PushButton(string name, string action, Vector3 foot)
        {
            var size = new Vector3(0.3f, 1.05f, 0.3f);
            var pillar = parent.Block($"{name} Pillar", foot + Vector3.Up * size.Y / 2f, size, Finish.Steel);
            var cap = Shapes.Cone(0.11f, 0.07f, sides: 14, topRadius: 0.09f).Facet().Paint(Finish.Accent.colour);
            var button = pillar.Model($"{name} Button", Vector3.Up * size.Y / 2f, cap);
            return button.Usable<InteractiveObject>(name, action, Vector3.One * 0.25f);
        }
    }
}
