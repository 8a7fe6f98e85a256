using System.Linq.Expressions;
using VeskFPS;

namespace Highseat.Content;

/// <summary>What the facility's machines have in common.</summary>
internal static class MachineBuilders
{
    extension(SceneObject parent)
    {
        /// <summary>A push button, pressed from its negative z side.</summary>
        public InteractiveObject PushButton(string name, Vector3 position, Expression<Action> call, float yaw = 0f)
        {
            var size = new Vector3(0.24f, 0.24f, 0.08f);
            var box = parent.Model(name, position, Shapes.Box(size, 0.015f).Paint(Finish.Steel.colour))
                .Turned(0f, yaw, 0f);
            var knob =
                box.Model("Knob", Vector3.Zero, Shapes.Cylinder(0.07f, 0.08f).Rotate(-90f, 0f, 0f).Paint(Theme.Blaze));
            var presser = knob.Add<DemoButtonPresser>(added => added.m_PressOffset = Vector3.Forward * 0.03f);

            var button = box.Moving().Usable<InteractiveObject>(name, "Press", size);
            button.sceneObject.Add<InteractiveObjectMaterialMarker>().m_MeshRenderer = knob.Get<MeshVisual>();
            button.m_OnUsed.Bind(() => presser.Press());
            button.m_OnUsed.Bind(call);
            return button;
        }

        /// <summary>A push button on a post of its own.</summary>
        public InteractiveObject Pedestal(string name, Vector3 foot, Expression<Action> call)
        {
            parent.Block("Post", foot + new Vector3(0f, 0.7f, 0.1f), new(0.14f, 1.4f, 0.14f), Finish.Steel);
            return parent.PushButton(name, foot + Vector3.Up * 1.3f, call);
        }

        /// <summary>A slab that characters can ride, once something moves it.</summary>
        public SceneObject Deck(string name, Vector3 top, float side = 3f)
        {
            var deck = parent.Block(name, top + Vector3.Down * 0.08f, new(side, 0.16f, side), Finish.Accent).Moving();
            deck.layer = PhysicsFilter.LayerIndex.MovingPlatforms;
            deck.Add<RigidBody>(body => body.isKinematic = true);
            return deck;
        }

        /// <summary>A disc on the floor, and the tinted zone above it.</summary>
        public SceneObject Pad(string name, Vector3 foot, Colour colour)
        {
            parent.Model("Disc", foot, Shapes.Cylinder(1.2f, 0.03f, sides: 24).Paint(colour));
            return parent.Zone(name, foot + Vector3.Up * 1.2f, new(2f, 2.4f, 2f), colour);
        }
    }
}
