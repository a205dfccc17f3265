/*
 * Measures rendered sound as numbers: loudness, quiet ends, high-frequency energy, the music's
 * loop point and the peak of a full mix. The clips are static and shared between the tests, which
 * read them as interleaved float samples. The frequency test relies on ShareAbove, and the mix
 * test plays the effects and the tune through one mixer and pulls the output by hand.
 */
using Garage.Content.Audio;
using Garage.Engine.Audio;

namespace Garage.Tests.Content;

public sealed class SoundTests
{
    static readonly AudioClip Tune = new("music", () => Music.Compose().Render());

    static readonly AudioClip[] Clips =
    [
        .. SoundEffects.Recipes.Select(effect => new AudioClip(effect.Key, effect.Value().Render)),
    ];

    [Fact]
    public void Every_effect_is_audible_and_begins_and_ends_in_silence() =>
        Assert.All(
            Clips,
            clip =>
            {
                Assert.InRange(clip.ReadSamples().Max(Math.Abs), 0.1f, 0.7f);
                // Four samples at either end stay within 0.002 of zero, because a sound that
                // starts or stops at a higher level would be heard as a click.
                Assert.All(
                    clip.ReadSamples()[..4].Concat(clip.ReadSamples()[^4..]),
                    sample => Assert.InRange(sample, -0.002f, 0.002f)
                );
            }
        );

    [Theory]
    [InlineData("Cardbox_falling_down")]
    [InlineData("cardbox_clicked")]
    [InlineData("Cardbox_click_open")]
    [InlineData("Card_click_turn")]
    [InlineData("Card_click_stash")]
    [InlineData("Card_click_open")]
    [InlineData("Card_click_close")]
    [InlineData("card_upgrade")]
    public void A_card_sound_is_soft_with_little_of_its_energy_above_8_kHz(string name)
    {
        var samples = Clips.Single(clip => clip.Name == name).ReadSamples();
        Assert.InRange(ShareAbove(samples, 8000), 0, 0.002);
    }

    /// <summary>The share of a sound's energy above a frequency, by a plain Fourier sum over its first half second.</summary>
    static double ShareAbove(float[] interleaved, double hertz)
    {
        // Half a second of sound resolves 2 Hz, so steps of 40 Hz take one in twenty of the
        // possible frequencies. That is enough for a ratio and keeps the double loop short.
        const int BinStep = 40;
        var mono = new double[Math.Min(interleaved.Length / AudioMixer.Channels, AudioMixer.SampleRate / 2)];
        // Takes the first channel alone; the others do not enter the sum.
        for (var i = 0; i < mono.Length; i++)
            mono[i] = interleaved[i * AudioMixer.Channels];
        double above = 0,
            all = 0;
        for (var frequency = BinStep; frequency < AudioMixer.SampleRate / 2; frequency += BinStep)
        {
            double re = 0,
                im = 0;
            // The angle in radians that the wave turns per sample: a frequency of a quarter of the
            // sample rate turns a quarter circle.
            var step = 2 * Math.PI * frequency / AudioMixer.SampleRate;
            for (var i = 0; i < mono.Length; i++)
            {
                re += mono[i] * Math.Cos(step * i);
                im += mono[i] * Math.Sin(step * i);
            }
            var power = re * re + im * im;
            all += power;
            if (frequency > hertz)
                above += power;
        }
        // A silent clip would give 0 / 0, which is NaN and not a share of zero.
        return above / all;
    }

    [Fact]
    public void The_music_lasts_over_a_minute_and_its_loop_point_is_as_smooth_as_the_moments_before_it()
    {
        // A fiftieth of a second, counted in samples over the channels together.
        const int moment = AudioMixer.SampleRate / 50 * AudioMixer.Channels;
        var samples = Tune.ReadSamples();
        Assert.True(samples.Length > 60 * AudioMixer.SampleRate * AudioMixer.Channels);

        // The largest jump within one channel during the last moment of the tune. The distance of
        // 2 steps from a sample to its predecessor in the same channel, which holds for stereo.
        var usualStep = Enumerable
            .Range(samples.Length - moment, moment)
            .Max(i => Math.Abs(samples[i] - samples[i - 2]));
        Assert.True(samples[^moment..].Max(Math.Abs) > 0.005f, "The music falls silent before it starts again.");
        // At the loop the first frame follows the last, so sample 0 is set against the second to
        // last and sample 1 against the last. A jump no larger than usualStep blends in with the
        // music around it.
        Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, usualStep);
        Assert.InRange(Math.Abs(samples[1] - samples[^1]), 0, usualStep);
    }

    [Fact]
    public void All_effects_at_once_over_the_music_do_not_clip()
    {
        var (mixer, bus) = (new AudioMixer(), new AudioBus());
        foreach (var clip in Clips.Append(Tune))
        {
            clip.ReadSamples();
            mixer.Play(clip, bus);
        }

        var output = new float[3 * AudioMixer.SampleRate * AudioMixer.Channels];
        mixer.Pull(output);
        // The upper bound keeps the peak under full scale, 1. The lower one shows that the sounds
        // really overlap loudly, so that a mixer that played little would not pass.
        Assert.InRange(output.Max(Math.Abs), 0.8f, 0.99f);
    }
}
