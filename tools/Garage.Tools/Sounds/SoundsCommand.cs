/*
 * Run renders each recipe of SoundEffects.Recipes and then the composed music, and hands the
 * samples to Write, which puts a 44-byte header before them. The folder is made first, since
 * File.Create makes none, and files of the same name are overwritten. Write needs nothing from Run
 * and can be called alone.
 */
using Garage.Content.Audio;
using Garage.Engine.Audio;

namespace Garage.Tools.Sounds;

/// <summary>Renders every sound effect and the music to WAV files, to be listened to and measured.</summary>
public sealed class SoundsCommand : ICommand
{
    public string Name => "sounds";
    public string Usage => "DIR: renders every sound and the music to 16-bit WAV files";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder])
            return this.Refuse();
        Directory.CreateDirectory(folder);
        foreach (var (name, recipe) in SoundEffects.Recipes)
            Write(Path.Combine(folder, $"{name}.wav"), recipe().Render());
        Write(Path.Combine(folder, "music.wav"), Music.Compose().Render());
        Console.WriteLine($"{SoundEffects.Recipes.Count + 1} files in {folder}");
        return 0;
    }

    /// <summary>Samples interleaved as the mixer plays them, clipped to full scale as the device would.</summary>
    public static void Write(string path, float[] samples)
    {
        const int bytesPerSample = 2;
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * bytesPerSample;
        writer.Write("RIFF"u8);
        // The size of all that follows this field: the other 36 bytes of the header and the
        // samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)AudioMixer.Channels);
        writer.Write(AudioMixer.SampleRate);
        writer.Write(AudioMixer.SampleRate * AudioMixer.Channels * bytesPerSample);
        writer.Write((short)(AudioMixer.Channels * bytesPerSample));
        writer.Write((short)(8 * bytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamped before the cast, as a short cannot hold more: 1.5 becomes 1 and is stored as
        // 32767, and -1 as -32767.
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
