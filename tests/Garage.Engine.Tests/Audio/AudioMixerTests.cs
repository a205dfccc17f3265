/*
 * Plays clips into a mixer and checks the samples it gives back, with no sound device involved.
 * Steady makes a clip of one level exactly as long as the buffer Pull asks for, so one Pull hears
 * a one-shot from end to end and the next hears what follows it. The last two tests look at what a
 * Score renders and at how closely a clip keeps it.
 */
using Garage.Engine.Audio;
using Garage.Engine.Audio.Synthesis;

namespace Garage.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    const int TenthOfASecond = AudioMixer.SampleRate / 10 * AudioMixer.Channels;

    readonly AudioMixer mixer = new();
    readonly AudioBus bus = new();

    [Fact]
    public void One_shots_overlap_at_their_volumes_and_then_end()
    {
        var first = mixer.Play(Steady(0.2f), bus);
        mixer.Play(Steady(0.4f), bus, volume: 0.5f);

        // 0.2 at full volume and 0.4 at half add up to 0.4.
        Assert.All(Pull(), sample => Assert.Equal(0.4f, sample, 0.0001f));
        Assert.All(Pull(), sample => Assert.Equal(0, sample));
        Assert.True(first.IsStopped);
    }

    [Fact]
    public void Muting_a_loop_fades_it_out_and_unmuting_brings_it_back()
    {
        mixer.Play(Steady(0.5f), bus, loop: true);
        Pull();

        bus.Mute = true;
        var fading = Pull();
        Assert.Equal(0.5f, fading[0], 0.01f);
        // The fade starts from the level last heard and must reach exact silence within a tenth of
        // a second, the length of one Pull.
        Assert.Equal(0, fading[^1]);

        bus.Mute = false;
        Assert.Equal(0.5f, Pull()[^1]);
    }

    [Fact]
    public void A_flood_of_effects_neither_clips_nor_evicts_the_music()
    {
        var music = mixer.Play(Steady(0.1f), bus, loop: true);
        var loud = Steady(0.9f);
        for (var i = 0; i < 200; i++)
            mixer.Play(loud, bus);

        // The sum would be about 180, so it has to be held at 1 or less without being pushed down
        // below 0.5.
        Assert.All(Pull(), sample => Assert.InRange(sample, 0.5f, 1));
        Assert.False(music.IsStopped);
    }

    [Fact]
    public async Task A_clip_is_made_only_once_pulled_and_the_device_never_waits_for_it()
    {
        var (begun, finished) = (new TaskCompletionSource(), new TaskCompletionSource<float[]>());
        var slow = new AudioClip(
            "slow",
            () =>
            {
                begun.SetResult();
                // Blocks until the test hands the samples over, which it does only after the first
                // Pull has returned. A mixer that made the clip on the pulling thread would hang
                // here.
                return finished.Task.Result;
            }
        );

        mixer.Play(slow, bus);
        Assert.False(begun.Task.IsCompleted);
        Assert.Equal(0, Pull()[0]);

        await begun.Task;
        finished.SetResult([0.25f, 0.25f]);
        // Waits until the samples are there, so that the next Pull is sure to find them.
        slow.ReadSamples();
        Assert.Equal(0.25f, Pull()[0]);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.6)]
    [InlineData("Bb2", 116.5)]
    [InlineData("F#5", 740)]
    public void A_note_sounds_at_its_pitch(string note, double hertz)
    {
        var sine = new Instrument { Overtones = [new(1, 1)] };
        var left = new Score()
            .Play(sine, note, 0, 1)
            .Render()
            .Where((_, i) => i % 2 == 0)
            .Take(AudioMixer.SampleRate)
            .ToList();

        // Counts upward zero crossings in one second of the left channel, the even samples: a sine
        // has one per cycle, so the count is its pitch in hertz, give or take a cycle cut off at
        // either end.
        Assert.Equal(hertz, left.Zip(left.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), 1.5);
    }

    [Fact]
    public void A_clip_of_a_score_keeps_the_score_to_the_nearest_step_with_its_echoes_and_wrapped_tail()
    {
        var bell = new Instrument { Overtones = [new(1, 1), new(2.7f, 0.4f)], Noise = 0.2f };
        Score Recipe() =>
            new Score { Room = 0.3f, LoopSeconds = 0.5f }
                .Play(bell, "A4", 0, 0.3f)
                .Play(bell, "E5", 0.35f, 0.4f, pan: 0.5f);

        var rendered = Recipe().Render();
        var kept = new AudioClip("bell", Recipe).ReadSamples();

        Assert.Equal(rendered.Length, kept.Length);
        Assert.All(rendered.Zip(kept), pair => Assert.Equal(pair.First, pair.Second, 1.0001f / (1 << 15)));
        // The second note ends at 0.75 s, past the loop point at 0.5 s, so its tail is laid over
        // the start. The range also shows that the match above is not one of silence.
        Assert.InRange(kept[..100].Max(Math.Abs), 0.01f, 1);
    }

    static AudioClip Steady(float level)
    {
        var clip = new AudioClip("steady", () => [.. Enumerable.Repeat(level, TenthOfASecond)]);
        // Made ahead of time, as a clip still being made would be heard as silence in the first
        // Pull.
        clip.ReadSamples();
        return clip;
    }

    float[] Pull()
    {
        var output = new float[TenthOfASecond];
        mixer.Pull(output);
        return output;
    }
}
