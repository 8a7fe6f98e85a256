using VeskFPS;

namespace Highseat.Content;

/// <summary>The pieces that several exhibits of the movement course share.</summary>
internal static class CourseProps
{
    extension(SceneObject parent)
    {
        /// <summary>An arrowhead painted on level ground, pointing along z.</summary>
        public SceneObject Chevron(Vector3 position, Colour colour, float width = 1f, float yaw = 0f)
        {
            var half = new MeshBuilder()
                .AddFace(colour, new(0f, 0f, 0f), new(0f, 0f, 0.3f), new(0.5f, 0f, -0.05f), new(0.5f, 0f, -0.35f));
            var chevron = parent.Model("Chevron", position + Vector3.Up * 0.012f, half.Mirror().Scale(width))
                .Turned(0f, yaw, 0f);
            chevron.Get<MeshVisual>()!.shadows = ShadowCasting.None;
            return chevron;
        }

        /// <summary>
        /// A plate in the floor that leaves a vector, in its own frame, in a parameter of whoever steps on it.
        /// </summary>
        public SceneObject Pad(string name, Vector3 foot, Colour colour, string parameter, Vector3 vector)
        {
            var pad = parent.Block(name, foot + Vector3.Up * 0.04f, new Vector3(1.8f, 0.08f, 1.8f), Finish.Steel);
            pad.Model("Disc", Vector3.Up * 0.04f, Shapes.Cylinder(0.75f, 0.012f, sides: 24).Paint(colour));
            pad.Chevron(Vector3.Up * 0.05f, Theme.Cream, width: 0.8f);
            pad.Add<JumpPad>(added => (added.m_ParameterName, added.m_BoostVector) = (parameter, vector));
            return pad;
        }

        /// <summary>A square slab on four posts.</summary>
        /// <param name="top">The middle of its upper face.</param>
        public SceneObject Deck(string name, Vector3 top, float side, Finish finish)
        {
            var deck = parent.Block(name, top + Vector3.Down * 0.15f, new Vector3(side, 0.3f, side), finish);
            float length = top.Y - 0.3f, inset = side / 2f - 0.2f;
            for (int corner = 0; corner < 4; corner++)
            {
                var offset =
                    Quaternion.FromEuler(0f, corner * 90f, 0f) * new Vector3(inset, -0.15f - length / 2f, inset);
                deck.Block("Post", offset, new Vector3(0.22f, length, 0.22f), Finish.Steel);
            }

            return deck;
        }

        /// <summary>A block of stone that stands on a point, with a coloured cap.</summary>
        public SceneObject Pier(string name, Vector3 foot, Vector3 size, Colour cap)
        {
            var pier = parent.Block(name, foot + Vector3.Up * size.Y / 2f, size, Finish.Stone);
            pier.Model(
                "Cap",
                Vector3.Up * (size.Y / 2f - 0.1f),
                Shapes.Box(size.X + 0.03f, 0.22f, size.Z + 0.03f, 0.02f).Paint(cap));
            return pier;
        }
    }
}
