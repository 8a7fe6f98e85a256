namespace Highseat.Engine;

/// <summary>
/// The layers and global values of physics. The asset named <see cref="k_AssetName"/> is applied at start-up.
/// </summary>
public sealed class PhysicsSettings : DataAsset
{
    public const string k_AssetName = "PhysicsSettings";

    /// <summary>Metres per second squared.</summary>
    [Designer] public Vector3 gravity = Physics.EarthGravity;

    /// <summary>Whether queries see triggers unless told otherwise.</summary>
    [Designer] public bool queriesSeeTriggers = true;

    /// <summary>
    /// For each layer, the mask of the layers that it collides with. Two layers collide if both say so.
    /// </summary>
    [Designer] public int[] collisionMasks = [.. Enumerable.Repeat(Physics.k_AllLayers, LayerMask.k_LayerCount)];

    /// <summary>Makes these the settings in force.</summary>
    public void Apply()
    {
        Physics.gravity = gravity;
        Physics.queriesSeeTriggers = queriesSeeTriggers;
        for (int layer = 0; layer < LayerMask.k_LayerCount; layer++)
        {
            for (int other = 0; other <= layer; other++)
                Physics.SetLayersCollide(layer, other, Lists(layer, other) && Lists(other, layer));
        }
    }

    [RunAtStartup]
    private static void ApplyBuiltIn() => ContentDelivery.LoadBuiltIn<PhysicsSettings>(k_AssetName)?.Apply();

    private bool Lists(int layer, int other) =>
        layer >= collisionMasks.Length || (collisionMasks[layer] & (1 << other)) != 0;
}
