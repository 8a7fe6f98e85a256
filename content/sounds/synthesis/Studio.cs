using System.Runtime.CompilerServices;

namespace Highseat.Content;

/// <summary>
/// Turns the recipes of one family of sounds into clips, each made once and named after the member that asks for it.
/// The name also seeds the recipe.
/// </summary>
public sealed class Studio(string family)
{
    public AudioClip Mono(Mastering mastering, Func<Synth, Signal> recipe, [CallerMemberName] string name = "") =>
        Record(mastering, name, synth => [recipe(synth)]);

    public AudioClip Stereo(Mastering mastering, Func<Synth, Stereo> recipe, [CallerMemberName] string name = "") =>
        Record(mastering, name, synth =>
        {
            Stereo sound = recipe(synth);
            return [sound.left, sound.right];
        });

    /// <summary>Several takes of one recipe, for a sound that is heard often.</summary>
    public AudioClip[] Takes(
        int count, Mastering mastering, Func<Synth, Signal> recipe, [CallerMemberName] string name = "") =>
        [.. Enumerable.Range(1, count).Select(take => Mono(mastering, recipe, $"{name} {take}"))];

    private AudioClip Record(Mastering mastering, string name, Func<Synth, Signal[]> recipe)
    {
        string title = $"{family} {name}";
        return Baked.Cached(
            $"sounds/{title}",
            () => mastering.ToClip(title, recipe(new Synth(new Pcg(StableHash.Of(title))))));
    }
}
