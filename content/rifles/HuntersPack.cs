namespace Highseat.Content;

/// <summary>The player's character, once with each rifle.</summary>
public sealed class HuntersPack : ContentPack
{
    public override void Publish(Publisher publisher)
    {
        foreach (var rifle in HuntingRifle.All)
            publisher.Add(rifle.hunterKey, rifle.BuildHunter);
    }
}
