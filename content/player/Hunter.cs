using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>The player's character in a hunt.</summary>
public static class Hunter
{
    /// <summary>
    /// Degrees that the first look goes down, or the rifle would hide what grazes below the high seat.
    /// </summary>
    private const float k_FirstPitch = 7f;

    /// <summary>Builds the template that a hunt names for one rifle.</summary>
    /// <param name="name">The template's own name.</param>
    /// <param name="items">The rifle's template, and that of its ammunition if it draws on the inventory.</param>
    public static SceneObject Carrying(string name, params FpsInventoryItemBase[] items)
    {
        FpsSoloCharacter hunter = new PlayerBuilder(name, HunterGraph.Graph)
            .WithInventory<FpsInventoryQuickSwitch>(items)
            .Build();
        hunter.Get<AimController>()!.m_PitchTransform!.localRotation = Quaternion.FromEuler(k_FirstPitch, 0f, 0f);
        return hunter.sceneObject;
    }
}
