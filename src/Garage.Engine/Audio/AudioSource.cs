namespace Garage.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots, under one volume and mute switch.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts with the first frame, which leaves time to apply a saved mute switch before anything is heard.</summary>
    public bool PlayOnStart { get; init; }

    public float Volume
    {
        get;
        set => Bus.Volume = field = value;
    } = 1;

    public bool Mute
    {
        get;
        set => Bus.Mute = field = value;
    }

    public bool IsPlaying => voice is { IsStopped: false, Paused: false };

    AudioBus Bus { get; set; } = new();

    /// <summary>Resumes the clip if it is paused, and otherwise starts it from the beginning.</summary>
    public void Play()
    {
        if (voice is { IsStopped: false, Paused: true })
        {
            voice.Paused = false;
            return;
        }

        Stop();
        if (Clip is not null)
            voice = AudioMixer.Main.Play(Clip, Bus, loop: Loop);
    }

    public void Pause() => voice?.Paused = true;

    public void Stop() => voice?.Stop();

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => AudioMixer.Main.Play(clip, Bus, volumeScale);

    // A clone arrives holding its original's bus and voice.
    protected override void OnCreated() => (Bus, voice) = (new AudioBus { Volume = Volume, Mute = Mute }, null);

    protected override void OnStarted()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
