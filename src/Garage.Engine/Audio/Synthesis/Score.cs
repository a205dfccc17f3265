namespace Garage.Engine.Audio.Synthesis;

/// <summary>A recipe for a sound: notes placed in time, rendered to the same samples on every run.</summary>
public sealed class Score
{
    const int NoiseSeed = 1;
    const float RoomTailSeconds = 0.4f;

    static readonly float[] ReflectionSeconds = [0.041f, 0.067f, 0.109f, 0.151f, 0.233f, 0.307f];

    readonly List<Note> notes = [];

    /// <summary>The loudest sample of the rendered sound.</summary>
    public float Peak { get; set; } = 0.5f;

    /// <summary>How much of the sound comes back from the walls, from 0 to about 0.4.</summary>
    public float Room { get; set; }

    /// <summary>When set, the sound is exactly this long and what rings past its end is heard at its start.</summary>
    public float? LoopSeconds { get; set; }

    public Score Play(Instrument instrument, Pitch pitch, float at, float length, float level = 1, float pan = 0)
    {
        notes.Add(new Note(instrument, at, length, pitch, pitch, level, pan));
        return this;
    }

    public Score Glide(Instrument instrument, Pitch from, Pitch to, float at, float length, float level = 1)
    {
        notes.Add(new Note(instrument, at, length, from, to, level, 0));
        return this;
    }

    /// <summary>Plays the space-separated notes <paramref name="gap"/> seconds apart; with no gap, as a chord.</summary>
    public Score Run(Instrument instrument, string names, float at, float gap, float length, float level = 1)
    {
        foreach (var (index, name) in names.Split(' ').Index())
            Play(instrument, name, at + index * gap, length, level, index % 2 == 0 ? -0.25f : 0.25f);
        return this;
    }

    public float[] Render() => Stream().RenderWhole();

    /// <summary>The rendered sound, worked out a stretch at a time when asked for.</summary>
    public ScoreStream Stream() =>
        new(notes, NoiseSeed, SampleCount / AudioMixer.Channels, Peak, Room, ReflectionSeconds);

    int SampleCount
    {
        get
        {
            var seconds = LoopSeconds ?? notes.Max(note => note.End) + (Room > 0 ? RoomTailSeconds : 0);
            return (int)MathF.Ceiling(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;
        }
    }
}
