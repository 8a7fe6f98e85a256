/*
 * Starts a world on the shipped content, writes a hunt's type, animal, count and reward for region
 * 0 into the key-value store, and loads the hunting ground. The constructor goes no further than
 * the load: Open then waits until OK can be clicked, and Start goes through Open, presses Return,
 * waits for the first-person camera and runs on for 1.5 seconds. The screen and the animals are
 * read from scene singletons, so ask for them only once the scene is up.
 */
using VeskFPS;
using ZelvikAI;
using HuntType = MissionHandlerMainMenu.RegionButtonClickType;

namespace Highseat.Tests;

/// <summary>A shipped hunt in the first region, opened without the menu.</summary>
internal sealed class RunningHunt : IDisposable
{
    public const int k_ObjectiveCoins = 300;

    /// <param name="prepare">Runs before the scene opens, to change the store.</param>
    public RunningHunt(HuntType type = HuntType.Series, int count = 1, int animal = 0, Action? prepare = null)
    {
        world = ShippedContent.StartWorld(options => options, "");
        KeyValueStore.SetInt(PlayerPrefStrings.ButtonClickType, (int)type);
        KeyValueStore.SetInt(ProgressKeys.TargetAnimal(0, type), animal);
        KeyValueStore.SetInt(ProgressKeys.TargetCount(0, type), count);
        KeyValueStore.SetInt(ProgressKeys.RewardCoins(0, type), k_ObjectiveCoins);
        // Runs after the defaults are written, so a value it stores under the same key wins.
        prepare?.Invoke();
        ContentDelivery.LoadScene(Content.HuntingGrounds.KeyOf(Content.Habitat.PinewoodValley));
    }

    public static GamePlay_GUI_Handler screen => GamePlay_GUI_Handler.instance!;

    public static ZelvikAIBehaviors[] animals =>
        [.. AnimalGenrater.instance!._completed.Select(animal => animal.Get<ZelvikAIBehaviors>()!)];

    public static int coins => KeyValueStore.GetInt(PlayerPrefStrings.Coins);

    public TestWorld world { get; }

    public static void Kill(ZelvikAIBehaviors animal) =>
        animal.Get<ZelvikAISystem>()!.Damage(1000, TargetType.Player, null, 0, false);

    public RunningHunt Open()
    {
        world.RunUntil(() => RunningGame.CanClick("OK"));
        return this;
    }

    public RunningHunt Start()
    {
        Open().world.Press(Key.Return);
        world.RunUntil(() => FirstPersonCamera.current is not null);
        world.Run(1.5f);
        return this;
    }

    public void WaitFor(string text) => world.RunUntil(() => RunningGame.Shows(text), text: text);

    public void Dispose() => world.Dispose();
}
