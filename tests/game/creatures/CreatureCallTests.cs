using VeskFPS.ZelvikAI;
using ZelvikAI;

namespace Highseat.Tests;

/// <summary>The calls of the hunt's animals, as the game's own clips give them.</summary>
public sealed class CreatureCallTests
{
    [Fact]
    public void EachCallIsDrawnFromItsWholeListWhateverItOrAnotherGaveBefore()
    {
        // Two of a kind that share their takes, startled in one frame each round.
        const int k_Rounds = 240;
        using var paddock = new Paddock();
        var herd = new[] { paddock.Add("Musk Ox", 40f), paddock.Add("Musk Ox", 40f, x: 6f) };
        var heard = herd.Select(Listen).ToArray();
        for (int round = 0; round < k_Rounds; round++)
        {
            foreach (var animal in herd)
                animal.ZelvikEventsManagerComponent.PlayWarningSound();

            paddock.world.Step();
        }

        // A fair draw from three takes gives the same one a third of the time: 0.33 ± 0.03 over so many.
        var takes = herd[0].sounds.WarningSounds;
        double chance = 1.0 / takes.Count;
        Assert.All(heard, calls =>
        {
            Assert.Equal(k_Rounds, calls.Count);
            Assert.Equal(takes.ToHashSet(), calls.ToHashSet());
            Assert.InRange(ShareAlike(calls, calls.Skip(1)), chance - 0.1, chance + 0.1);
        });
        Assert.InRange(ShareAlike(heard[0], heard[1]), chance - 0.1, chance + 0.1);
    }

    // A bullet may pass through two of the body's boxes in one step: each is a hit of its own.
    [Theory]
    [InlineData("Chest Hips", 20f, 1, "Hurt Hurt")]
    [InlineData("Chest", 50f, 2, "Hurt Death")]
    [InlineData("Head Chest", 50f, 1, "Hurt Death")]
    public void EveryHitCriesOutAndAKillingOneIsFollowedByTheDeathCry(
        string bones, float damage, int hits, string cries)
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

        Assert.Equal(cries.Split(' '), calls.Select(call => call.name.Split(' ')[^2]));
    }

    private static double ShareAlike(IEnumerable<AudioClip> some, IEnumerable<AudioClip> others)
    {
        var pairs = some.Zip(others).ToList();
        return pairs.Count(pair => pair.First == pair.Second) / (double)pairs.Count;
    }

    private static List<AudioClip> Listen(ZelvikAISystem animal)
    {
        var calls = new List<AudioClip>();
        animal.ZelvikEventsManagerComponent.called += calls.Add;
        return calls;
    }
}
