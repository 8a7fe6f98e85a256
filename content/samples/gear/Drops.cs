using VeskFPS;
using static VeskFPS.PhysicsFilter;

namespace Highseat.Content;

/// <summary>Wieldables as they lie about, waiting to be picked up.</summary>
public static class Drops
{
    /// <summary>Metres by which the player's aim may miss a thing that is to be used.</summary>
    private const float k_AimSlack = 0.15f;

    /// <summary>
    /// Makes an item droppable, and both it and its drop save-aware. Call it last, on the finished item.
    /// </summary>
    /// <param name="shape">In metres, the way up that it lies.</param>
    public static TDrop For<TDrop>(FpsInventoryWieldableBase item, MeshBuilder shape)
        where TDrop : FpsInventoryWieldableDrop, new()
    {
        var root = Loose($"Dropped {item.name}", shape, mass: 1f);
        var pickup = root.Usable<InteractivePickup>(item.name, "Take", root.Get<BoxCollider>()!.size);
        (pickup.m_Root, pickup.m_Item) = (root.transform, item);
        pickup.sceneObject.Add<InteractiveObjectMaterialMarker>().m_MeshRenderer = root.GetInChildren<MeshVisual>();

        var drop = root.Add<TDrop>(added => (added.m_RigidBody, added.m_Pickup) = (root.Get<RigidBody>()!, pickup));
        SaveAware.Template(item).m_DropObject = SaveAware.Template(drop);
        return drop;
    }

    /// <summary>The template of a small body that characters walk through, centred on its shape.</summary>
    public static SceneObject Loose(string name, MeshBuilder shape, float mass)
    {
        var root = Template.Create(name);
        var bounds = shape.bounds;
        root.layer = LayerIndex.SmallDynamicObjects;
        root.Model("Model", -bounds.centre, shape).Moving();
        root.Add<BoxCollider>(box => (box.size, box.bounce) = (bounds.size, 0.2f));
        root.Add<RigidBody>(body => (body.mass, body.interpolates, body.angularDrag) = (mass, true, 1f));
        return root;
    }

    extension(SceneObject parent)
    {
        /// <summary>Puts a copy of an item's drop on a surface.</summary>
        public SceneObject Lay(FpsInventoryWieldableBase item, Vector3 surface, float yaw = 0f)
        {
            var drop = Template.Instantiate(item.m_DropObject!.sceneObject, parent.transform);
            drop.transform.localPosition = surface + Vector3.Up * drop.Get<BoxCollider>()!.size.Y / 2f;
            return drop.Turned(0f, yaw, 0f);
        }

        /// <summary>A child by which a box of some size about this object is picked up from.</summary>
        public T Usable<T>(string tooltip, string action, Vector3 size) where T : InteractiveObjectBase, new()
        {
            var reach = parent.Zone("Reach", Vector3.Zero, size + Vector3.One * k_AimSlack);
            reach.layer = LayerIndex.InteractiveObjects;
            reach.Add<SoundSource>(source => (source.clip, source.group) = (WorldSounds.Pickup, Mix.Effects));
            return reach.Add<T>(usable => (usable.m_TooltipName, usable.m_TooltipAction) = (tooltip, action));
        }
    }
}
