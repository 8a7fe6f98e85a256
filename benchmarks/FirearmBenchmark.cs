/*
 * Times a simulated second of a gunner who first holds a rifle, then fires it, then fires it
 * without an ejector. The three share one world and follow on from each other, so their order
 * matters.
 */
using Highseat.Content;
using Highseat.Tests;
using VeskFPS.ModularFirearms;
using VeskFPS.SinglePlayer;

namespace Highseat.Benchmarks;

internal sealed class FirearmBenchmark : Benchmark
{
    public override void Run()
    {
        using var world = ShippedContent.StartWorld();
        Scenery.Floor();
        Scenery.Block(Vector3.Forward * 40f, new Vector3(40f, 40f, 1f));

        var figures = HuntingRifle.All[7].figures with { isSelfLoading = true };
        var gun = new GunBuilder("Automatic", RifleModels.All[7], figures)
            .With<AutomaticTrigger>().With<InfiniteAmmo>().With<PassthroughReloader>()
            .Build(slot: 0);
        Template.Validate(gun.sceneObject);
        var gunner = world.Spawn(Hunter.Carrying("Gunner", gun));
        gunner.Get<FpsSoloCharacter>()!.controller = world.Spawn(PlayerStart.Controller);
        world.Run(1f);
        Measure("A second of holding a rifle", 10_000, () => world.Run(1f));

        InputFeed.SetKey(Key.Mouse0, isDown: true);
        world.Run(20f);
        // The key went down before the 20 seconds of warm-up and is not released.
        Measure("A second of automatic fire: ten shots, hits and casings", 30_000, () => world.Run(1f));

        // The gun is still firing here, so the difference from the last result is the casings'
        // cost.
        gunner.GetInChildren<ModularFirearm>()!.SetEjector(null);
        world.Run(20f);
        Measure("The same without casings", 10_000, () => world.Run(1f));
    }
}
