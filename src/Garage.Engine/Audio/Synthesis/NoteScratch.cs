namespace Garage.Engine.Audio.Synthesis;

/// <summary>The working samples of one note at a time, kept from note to note so that rendering allocates nothing.</summary>
sealed class NoteScratch
{
    float[] wave = [];
    float[] pitch = [];

    /// <summary>Silence to add the note's sound to.</summary>
    public Span<float> Wave(int frames)
    {
        if (wave.Length < frames)
            wave = new float[frames];
        var span = wave.AsSpan(0, frames);
        span.Clear();
        return span;
    }

    /// <summary>Lets the collector have the working samples until a note is worked out again.</summary>
    public void Release() => (wave, pitch) = ([], []);

    public Span<float> Pitch(int frames)
    {
        if (pitch.Length < frames)
            pitch = new float[frames];
        return pitch.AsSpan(0, frames);
    }
}
