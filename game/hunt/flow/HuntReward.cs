/// <summary>The coins of a hunt, line by line as the end panel counts them.</summary>
public readonly record struct HuntReward(int objective, int rareAnimals, int headHits, int bodyHits)
{
    public const int k_PerRareAnimal = 500;
    public const int k_PerHeadHit = 100;
    public const int k_PerBodyHit = 50;

    public int total => objective + rareAnimals + headHits + bodyHits;

    public static HuntReward For(int objectiveCoins, int rareKills, int headCount, int bodyCount) =>
        new(objectiveCoins, rareKills * k_PerRareAnimal, headCount * k_PerHeadHit, bodyCount * k_PerBodyHit);
}
