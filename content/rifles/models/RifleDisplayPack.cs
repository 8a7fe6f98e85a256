/*
 * Publishes a builder for each rifle model under its displayKey; each call makes a new root, with
 * the rifle centred on it.
 */
namespace Highseat.Content;

/// <summary>The models that gun select shows.</summary>
public sealed class RifleDisplayPack : ContentPack
{
    public override void Publish(Publisher publisher)
    {
        foreach (var rifle in RifleModels.All)
        {
            publisher.Add(rifle.displayKey, () =>
            {
                var root = Template.Create(rifle.name);
                rifle.BuildDisplayUnder(root);
                return root;
            });
        }
    }
}
