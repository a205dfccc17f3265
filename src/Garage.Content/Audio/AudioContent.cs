using Garage.Engine.Audio;
using Garage.Platform.Assets;

namespace Garage.Content.Audio;

/// <summary>Registers the effects, and the sound manager with its music.</summary>
public static class AudioContent
{
    public static void Register(Catalog catalog)
    {
        foreach (var (name, recipe) in SoundEffects.Recipes)
            catalog.Add($"{AudioManager.Folder}/{name}", () => new AudioClip(name, recipe));

        catalog.AddTemplate(nameof(AudioManager), Manager);
    }

    static Node Manager()
    {
        var music = new AudioSource
        {
            Clip = new AudioClip("music", Music.Compose),
            Loop = true,
            PlayOnStart = true,
        };
        return new Node().With(music, new AudioSource(), new AudioManager());
    }
}
