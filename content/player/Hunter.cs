using VeskFPS;
using VeskFPS.SinglePlayer;

namespace Highseat.Content;

/// <summary>The player's character in a hunt.</summary>
public static class Hunter
{
    /// <summary>Builds the template that a hunt names for one rifle.</summary>
    /// <param name="name">The template's own name.</param>
    /// <param name="items">The rifle's template, and that of its ammunition if it draws on the inventory.</param>
    public static SceneObject Carrying(string name, params FpsInventoryItemBase[] items)
    {
        FpsSoloCharacter hunter = new PlayerBuilder(name, HunterGraph.Graph)
            .WithInventory<FpsInventoryQuickSwitch>(items)
            .Build();
        return hunter.sceneObject;
    }
}
