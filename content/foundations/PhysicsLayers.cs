using static VeskFPS.PhysicsFilter.LayerIndex;

namespace Highseat.Content;

/// <summary>Which layers meet. A layer that is not listed is for queries and cameras only.</summary>
public static class PhysicsLayers
{
    /// <summary>
    /// What stops characters. An invisible wall goes on IgnoreRaycast, where bullets and sight pass it.
    /// </summary>
    private static int[] Solid => [Default, IgnoreRaycast, EnvironmentRough, MovingPlatforms, DynamicProps, Doors];

    /// <summary>What loose things come to rest on, down to clutter that characters walk through.</summary>
    private static int[] Ground => [.. Solid, EnvironmentDetail];

    /// <summary>Each row holds both ways.</summary>
    private static (int layer, int[] meets)[] Matrix =>
    [
        (Default, [.. Ground, Water, TriggerZones]),
        (IgnoreRaycast, Solid),
        (DynamicProps, [.. Ground, Water, TriggerZones]),
        (CharacterControllers, [.. Solid, CharacterControllers, Water, TriggerZones, InteractiveObjects]),
        (CharacterPhysics, [.. Ground, SmallDynamicObjects]),
        (CharacterRagdoll, [.. Ground, SmallDynamicObjects]),
        (WieldablesExternal, Ground),
        (InteractiveObjects, Ground),
        (SmallDynamicObjects, [.. Ground, SmallDynamicObjects, Water]),
        (Effects, Ground),
    ];

    public static PhysicsSettings BuildSettings()
    {
        var settings = new PhysicsSettings { collisionMasks = new int[LayerMask.k_LayerCount] };
        foreach (var (layer, meets) in Matrix)
        {
            settings.collisionMasks[layer] |= LayerMask.Of(meets);
            foreach (int other in meets)
                settings.collisionMasks[other] |= LayerMask.Of(layer);
        }

        return settings;
    }
}
