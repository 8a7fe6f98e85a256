using VeskFPS.ZelvikAI;
using ZelvikAI;

namespace Highseat.Tests;

/// <summary>The calls of the hunt's animals, as the game's own clips give them.</summary>
public sealed class CreatureCallTests
{
    // Two of each species of two families whose species share their takes.
    private static readonly string[] s_Herd =
        ["Roe Deer", "Roe Deer", "Kudu", "Kudu", "Musk Ox", "Musk Ox", "Oryx", "Oryx"];

    [Fact]
    public void NoAnimalGivesOneTakeTwiceRunningAndEachHasAVoiceOfItsOwn()
    {
        using var paddock = new Paddock();
        var herd = s_Herd.Select((species, i) => paddock.Add(species, 40f, x: 6f * i)).ToArray();
        var heard = herd.Select(Listen).ToArray();
        foreach (bool isIdle in new[] { true, false })
        {
            heard.ToList().ForEach(calls => calls.Clear());
            for (int round = 0; round < 8; round++)
            {
                foreach (var animal in herd)
                {
                    var performer = animal.ZelvikEventsManagerComponent;
                    (isIdle ? (Action)performer.PlayIdleSound : performer.PlayWarningSound)();
                    paddock.world.Step();
                }
            }

            Assert.All(heard, calls => Assert.All(calls.Zip(calls.Skip(1)), pair =>
                Assert.NotSame(pair.First.clip, pair.Second.clip)));
        }

        Assert.All(heard, calls => Assert.Equal(8, calls.Count));
        float[] voices = [.. heard.Select(calls => calls.Select(call => call.pitch).Distinct().Single())];
        Assert.Equal(voices.Length, voices.Distinct().Count());
    }

    [Fact]
    public void TwoOfAHerdStartledInOneFrameGiveTwoTakes()
    {
        using var paddock = new Paddock();
        var herd = new[] { paddock.Add("Musk Ox", 40f), paddock.Add("Musk Ox", 40f, x: 6f) };
        var heard = herd.Select(Listen).ToArray();
        for (int alarm = 0; alarm < 12; alarm++)
        {
            foreach (var animal in herd)
                animal.ZelvikEventsManagerComponent.PlayWarningSound();

            Assert.NotSame(heard[0][^1].clip, heard[1][^1].clip);
            paddock.world.Run(1f);
        }
    }

    // A bullet may pass through two of the body's boxes in one step.
    [Theory]
    [InlineData("Chest Hips", 20f, 1, "Hurt")]
    [InlineData("Chest", 50f, 2, "Death")]
    [InlineData("Head Chest", 50f, 1, "Death")]
    public void AHitIsAnsweredByOneCryAndAKillByTheDeathCryAlone(string bones, float damage, int hits, string cry)
    {
        using var paddock = new Paddock();
        var deer = paddock.Add("Red Deer", 40f);
        paddock.world.Run(1f);
        var calls = Listen(deer);
        for (int hit = 0; hit < hits; hit++)
        {
            calls.Clear();
            foreach (string bone in bones.Split(' '))
            {
                deer.GetAllInChildren<VeskFpsZelvikAI_DamageHandler>().Single(box => box.name == $"{bone} Hit Box")
                    .AddDamage(damage);
            }

            paddock.world.Run(2f);
        }

        Assert.Equal([cry], calls.Select(call => call.clip.name.Split(' ')[^2]));
    }

    private static List<(AudioClip clip, float pitch)> Listen(ZelvikAISystem animal)
    {
        var calls = new List<(AudioClip clip, float pitch)>();
        animal.ZelvikEventsManagerComponent.called += (clip, pitch) => calls.Add((clip, pitch));
        return calls;
    }
}
