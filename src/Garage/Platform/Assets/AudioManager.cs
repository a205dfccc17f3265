/*
 * Finds clips by name, caches them, and plays them through two audio sources taken from its own
 * node. Initialize must run first, since it sets both sources, and unless lazyLoad is on it also
 * fills the cache. The PlaySound overloads all end in the one that takes a source and a clip,
 * where muting and thinning are applied.
 */
using Garage.Core;
using Garage.Engine.Audio;

namespace Garage.Platform.Assets;

/// <summary>Plays sounds by name and owns the music. A burst of one sound is thinned, so that it does not pile up.</summary>
public sealed class AudioManager : BaseManager<AudioManager>
{
    public const string Folder = "Sounds";

    readonly Dictionary<string, AudioClip> sounds = [];
    readonly Dictionary<AudioClip, double> soundTimes = [];
    AudioSource musicSource = null!;
    AudioSource soundSource = null!;

    public bool lazyLoad { get; init; }

    /// <summary>The game seconds that must pass before the same clip plays again.</summary>
    public float soundInterval { get; init; } = 0.05f;

    public bool muteMusic
    {
        get => musicSource.Mute;
        set => musicSource.Mute = value;
    }

    public bool muteSound
    {
        get => soundSource.Mute;
        set => soundSource.Mute = value;
    }

    public void LoadSounds()
    {
        foreach (var (name, clip) in Resources.LoadAll<AudioClip>(Folder))
            sounds[name] = clip;
    }

    public AudioClip? LoadSound(string name)
    {
        // A clip that is not found is not cached, so it is looked up again next time; PlaySound
        // ignores the null.
        if (
            !sounds.TryGetValue(name, out var clip)
            && (clip = Resources.Load<AudioClip>($"{Folder}/{name}")) is not null
        )
            sounds[name] = clip;
        return clip;
    }

    public void PlaySound(string name, float volumeScale = 1) => PlaySound(LoadSound(name), volumeScale);

    public void PlaySound(AudioClip? clip, float volumeScale = 1) => PlaySound(soundSource, clip, volumeScale);

    public void PlaySound(AudioSource? source, string name, float volumeScale = 1) =>
        PlaySound(source, LoadSound(name), volumeScale);

    public void PlaySound(AudioSource? source, AudioClip? clip, float volumeScale = 1)
    {
        if (source is null || clip is null)
            return;

        // A source handed in by a caller follows the sound mute as well, and keeps that setting
        // afterwards.
        source.Mute = soundSource.Mute;
        // The time is kept by clip, whatever the source. After a play at 10.00, a request at 10.03
        // is dropped and one at 10.06 plays. A dropped request does not move the time, so a steady
        // burst still sounds at intervals.
        if (Time.Scaled - soundTimes.GetValueOrDefault(clip) <= soundInterval)
            return;
        soundTimes[clip] = Time.Scaled;
        source.PlayOneShot(clip, volumeScale);
    }

    public void PlayMusic()
    {
        if (!musicSource.IsPlaying)
            musicSource.Play();
    }

    public void StopMusic() => musicSource.Stop();

    protected override void Initialize()
    {
        base.Initialize();
        var sources = Node.GetAll<AudioSource>();
        musicSource = sources[0];
        // The order on the node matters: music first, sounds second. With a single source both
        // share it, and muting one mutes the other.
        soundSource = sources.ElementAtOrDefault(1) ?? musicSource;
        if (!lazyLoad)
            LoadSounds();
    }
}
