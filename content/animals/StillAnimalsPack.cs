/*
 * Publish hands the publisher one model builder for each species in the bestiary, under its still
 * key, and StillModel fills a named template through AnimalAssets.
 */
namespace Highseat.Content;

/// <summary>The models that stand behind a hunt's objective.</summary>
public sealed class StillAnimalsPack : ContentPack
{
    public override void Publish(Publisher publisher)
    {
        foreach (var species in Bestiary.all)
            publisher.Add(species.stillKey, () => StillModel(species));
    }

    public static SceneObject StillModel(Species species)
    {
        var model = Template.Create(species.name);
        AnimalAssets.Of(species).BuildUnder(model, still: true);
        return model;
    }
}
