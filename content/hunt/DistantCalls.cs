namespace Highseat.Content;

/// <summary>The call from far off with which a region greets the hunter.</summary>
internal static class DistantCalls
{
    private const float k_Volume = 0.22f;

    public static void AddTo(SceneObject scene, Habitat habitat)
    {
        (Animal greeter, AnimalCalls voice) = habitat switch
        {
            Habitat.PinewoodValley => (Animal.Stag, AnimalCalls.Deer),
            Habitat.Frostfell => (Animal.StandardWolf, AnimalCalls.Wolf),
            _ => (Animal.Lion, AnimalCalls.Cat),
        };

        // The region's own voice alone: the list outlives the scene, and takes the next region's in its place.
        scene.AddChild("Distant Calls").Add<AnimalSFXAudioClips>().animalsMultipleSFX =
        [
            .. Enum.GetValues<Animal>().Select(animal => new AnimalMultipleSFX
            {
                animal = animal,
                animalSFXClips = animal == greeter ? voice.idle : [],
            }),
        ];

        var player = scene.AddChild("Distant Call Player");
        player.Add<SoundSource>(source => (source.group, source.volume) = (Mix.Ambience, k_Volume));
        player.Add<AnimalSFXPlayer>();

        // On the start, which is activated as the hunt begins.
        var start = scene.GetInChildren<PlayerPositionHandler>()!.transform.GetChild(0).sceneObject;
        start.Add<AnimalSFX>(call =>
        {
            (call.revision, call.playOnAwake) = (Revision.Random, true);
            call.animal = greeter;
        });
    }
}
