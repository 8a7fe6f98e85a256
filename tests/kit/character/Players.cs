using Highseat.Content;
using VeskFPS;
using VeskFPS.CharacterMotion;
using VeskFPS.SinglePlayer;

namespace Highseat.Tests;

/// <summary>Brings the shipped player's character into a world that has the shipped managers.</summary>
internal static class Players
{
    /// <param name="equip">Adds to the character before it is built.</param>
    /// <param name="graph">By default the hunter's.</param>
    public static FpsSoloCharacter BuildTemplate(
        Action<PlayerBuilder>? equip = null, MotionGraphContainer? graph = null)
    {
        var builder = new PlayerBuilder("Player", graph ?? HunterGraph.Graph);
        equip?.Invoke(builder);
        var character = builder.Build();
        Template.Validate(character.sceneObject);
        return character;
    }

    /// <summary>A character that the player controls, which has started and has the input's focus.</summary>
    /// <inheritdoc cref="BuildTemplate" path="/param"/>
    public static FpsSoloCharacter SpawnPlayer(
        this TestWorld world,
        Action<PlayerBuilder>? equip = null,
        MotionGraphContainer? graph = null,
        Vector3 feet = default)
    {
        var character = Template.Instantiate(BuildTemplate(equip, graph), feet, Quaternion.Identity);
        character.controller = FpsSoloPlayerController.localPlayer ?? Template.Instantiate(PlayerStart.Controller);
        world.Step(2);
        return character;
    }

    public static T Part<T>(this ICharacter character) where T : class => character.GetInChildren<T>()!;
}
