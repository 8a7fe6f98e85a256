/*
 * Builds pickups from simple meshes and lays them on a surface. A mesh is finished first, then
 * placed, and Offer wraps it in a usable trigger and hands back the object for the pickup
 * component. What carries a lock's code goes on through GiveKey, which ends with SaveAware.Tree;
 * the picks skip that step and come back after being taken.
 */
using VeskFPS;
using VeskFPS.Constants;

namespace Highseat.Content;

/// <summary>What opens locks, lying on a surface to be taken.</summary>
internal static class KeyProps
{
    private static FpsInventoryItem LockpickItem => Baked.Once("gear/lockpicks", () => SaveAware.Template(
        Template.Create("Lockpicks").Add<FpsInventoryItem>(item =>
            (item.m_ItemKey, item.m_Quantity, item.m_MaxQuantity) = (FpsInventoryKey.Lockpick, 5, 20))));

    extension(SceneObject parent)
    {
        public void Keys(string name, Vector3 surface, string lockId)
        {
            // Thirteen points for twelve steps of 30 degrees: the last, at 360, falls on the first
            // and so closes the ring. With 12 points the tube would stop one step short.
            Vector3[] ring = [.. Enumerable.Range(0, 13)
                .Select(step => Quaternion.FromEuler(0f, step * 30f, 0f) * Vector3.Forward * 0.05f)];
            var key = Shapes.Box(0.014f, 0.012f, 0.13f).Move(0f, 0f, -0.11f)
                .Add(Shapes.Box(0.03f, 0.012f, 0.03f).Move(0.018f, 0f, -0.155f));
            var shape = Shapes.Tube(ring, 0.007f, 0.007f, 5).Add(key).Add(key.Rotate(0f, 40f, 0f)).Paint(Theme.Brass);
            GiveKey(parent.Place(name, surface), shape, lockId);
        }

        /// <summary>A slip of paper, which counts as the key of a keypad.</summary>
        public void CodeNote(string name, Vector3 surface, string lockId)
        {
            var shape = Shapes.Box(0.2f, 0.004f, 0.26f).Paint(Theme.Cream);
            foreach (float z in (float[])[-0.06f, 0f, 0.06f])
                shape.Add(Shapes.Box(0.13f, 0.006f, 0.012f).Move(0f, 0f, z).Paint(Theme.Pine));
            GiveKey(parent.Place(name, surface, yaw: 12f), shape, lockId);
        }

        /// <summary>A roll of picks, which is soon replaced: nobody is left without.</summary>
        public void Lockpicks(Vector3 surface)
        {
            var shape = Shapes.Box(0.3f, 0.012f, 0.22f).Paint(Finish.Timber.colour.Shaded(0.6f));
            for (int pick = -2; pick <= 2; pick++)
            {
                shape.Add(Shapes.Box(0.008f, 0.01f, 0.18f).Move(pick * 0.05f, 0.01f, 0f).Paint(Theme.Cream))
                    .Add(Shapes.Box(0.022f, 0.016f, 0.08f).Move(pick * 0.05f, 0.012f, -0.05f).Paint(Theme.Blaze));
            }

            var reach = Offer(parent.Place("Lockpick Roll", surface), "Lockpicks", shape, out var model);
            reach.Add<InventoryItemPickup>(pickup =>
                (pickup.m_ItemTemplate, pickup.m_ConsumeResult, pickup.m_RespawnDuration, pickup.m_DisplayMesh) =
                    (LockpickItem, PickupConsumeResult.Respawn, 5f, model));
        }
    }

    /// <summary>
    /// The name of the place doubles as the tooltip, so it is text that the player reads. The
    /// lockId becomes the pickup's one key code. SaveAware.Tree stays last, when the model, trigger
    /// and pickup are all under the place.
    /// </summary>
    private static void GiveKey(SceneObject place, MeshBuilder shape, string lockId)
    {
        Offer(place, place.name, shape, out _).Add<KeyRingPickup>(pickup =>
            (pickup.m_Root, pickup.m_KeyRingTemplate, pickup.m_KeyCodes) = (place.transform, Gear.KeyRing, [lockId]));
        SaveAware.Tree(place);
    }

    /// <returns>The object that the pickup goes on.</returns>
    private static SceneObject Offer(SceneObject place, string tooltip, MeshBuilder shape, out SceneObject model)
    {
        // The trigger takes its size from the bounds of the shape, so each part must have been
        // added before this call.
        model = place.Model("Model", Vector3.Zero, shape).Moving();
        var reach = place.Usable<InteractivePickupTrigger>(tooltip, "Take", shape.bounds.size).sceneObject;
        reach.Add<InteractiveObjectMaterialMarker>().m_MeshRenderer = model.Get<MeshVisual>();
        return reach;
    }
}
