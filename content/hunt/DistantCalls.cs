namespace Highseat.Content;

/// <summary>The call from far off with which a region greets the hunter.</summary>
internal static class DistantCalls
{
    private const float k_Volume = 0.22f;

    private static readonly Dictionary<Animal, AnimalCalls> s_Voices = new()
    {
        [Animal.Stag] = AnimalCalls.Deer,
        [Animal.StandardWolf] = AnimalCalls.Wolf,
        [Animal.Lion] = AnimalCalls.Cat,
    };

    public static void AddTo(SceneObject scene, Habitat habitat)
    {
        scene.AddChild("Distant Calls").Add<AnimalSFXAudioClips>().animalsMultipleSFX =
        [
            .. Enum.GetValues<Animal>().Select(animal => new AnimalMultipleSFX
            {
                animal = animal,
                animalSFXClips = s_Voices.GetValueOrDefault(animal)?.idle ?? [],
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
            call.animal = habitat switch
            {
                Habitat.PinewoodValley => Animal.Stag,
                Habitat.Frostfell => Animal.StandardWolf,
                _ => Animal.Lion,
            };
        });
    }
}
