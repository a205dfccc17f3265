using Garage.Engine.Audio;
using Garage.Platform.Assets;

namespace Garage.Content.Audio;

/// <summary>Registers the effects, and the sound manager with its music.</summary>
public static class AudioContent
{
    /// <summary>The data folder's folder where the music is kept once made, so that it is not made again as it plays.</summary>
    const string SoundCache = "SoundCache";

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
            Clip = new AudioClip("music", Music.Compose, keepIn: Path.Combine(Device.Current.DataFolder, SoundCache)),
            Loop = true,
            PlayOnStart = true,
        };
        return new Node().With(music, new AudioSource(), new AudioManager());
    }
}
