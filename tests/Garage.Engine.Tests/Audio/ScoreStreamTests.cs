using Garage.Engine.Audio;
using Garage.Engine.Audio.Synthesis;

namespace Garage.Engine.Tests.Audio;

public sealed class ScoreStreamTests
{
    const int Channels = AudioMixer.Channels;

    static readonly Instrument Bell = new() { Overtones = [new(1, 1), new(2.7f, 0.4f)], Noise = 0.2f };
    static readonly Instrument Drum = new()
    {
        Overtones = [new(1, 1)],
        Noise = 0.6f,
        Damping = 20,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(987_654_321)]
    [InlineData(int.MinValue)]
    public void Noise_draws_are_a_seeded_Random_s_and_a_copy_or_a_skip_goes_on_from_where_it_was(int seed)
    {
        var (random, draws) = (new Random(seed), new NoiseDraws(seed));
        for (var i = 0; i < 1000; i++)
            Assert.Equal(random.NextSingle(), draws.NextSingle());

        var copy = draws.Copy();
        draws.Skip(777);
        for (var i = 0; i < 777; i++)
            copy.NextSingle();
        for (var i = 0; i < 100; i++)
            Assert.Equal(draws.NextSingle(), copy.NextSingle());
    }

    /// <summary>A score longer than the stretches worked out at once, with noise, echoes and a tail past its loop point.</summary>
    static Score Long(float? loopSeconds)
    {
        var score = new Score { Room = 0.3f, LoopSeconds = loopSeconds };
        for (var beat = 0; beat < 16; beat++)
            score.Play(Drum, 200 + beat * 30, beat * 0.25f, 0.2f, pan: beat % 2 == 0 ? -0.5f : 0.5f);
        return score.Play(Bell, "A4", 0.1f, 1.9f).Play(Bell, "E5", 3.2f, 1.5f, pan: 0.5f).Play(Drum, 90, 3.95f, 0.3f);
    }

    [Theory]
    [InlineData(4f, 4_322, 0)]
    [InlineData(4f, 40_000, 100_000)]
    [InlineData(4f, 88_200 * 4 + 2, 350_000)]
    [InlineData(null, 7_000, 0)]
    public void A_score_worked_out_a_stretch_at_a_time_is_the_score_rendered_whole(
        float? loopSeconds,
        int piece,
        int start
    )
    {
        var whole = Long(loopSeconds).Render();
        Assert.True(whole.Length > 2 * ScoreStream.WindowFrames * Channels);

        // From any sample on, round the loop point and on again, in pieces of any even size.
        var stream = Long(loopSeconds).Stream();
        var pieces = new float[whole.Length + piece];
        for (var at = 0; at < pieces.Length; at += piece)
            stream.Render((start + at) % whole.Length, pieces.AsSpan(at, Math.Min(piece, pieces.Length - at)));
        for (var i = 0; i < pieces.Length; i++)
            Assert.Equal(whole[(start + i) % whole.Length], pieces[i]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_clip_made_or_read_a_stretch_at_a_time_plays_as_the_same_clip_held_whole(bool kept)
    {
        // A steady tone a few stretches long, heard round its loop point, where its first stretches are made again.
        static Score Drone(string pitch = "A3")
        {
            var score = new Score { LoopSeconds = 11, Room = 0.2f }.Play(Drum, 300, 5, 1);
            for (var second = 0; second < 11; second++)
                score.Play(Bell with { Noise = 0 }, pitch, second, 1.2f);
            return score;
        }
        var (held, streamed, whole) = (
            new AudioMixer(),
            new AudioMixer(),
            new AudioClip("held", () => Drone().Render())
        );
        whole.ReadSamples();
        held.Play(whole, new AudioBus(), loop: true);

        // Kept, it is read from a file made on an earlier start, in place of one made from an older version of it.
        var folder = Path.Combine(Path.GetTempPath(), $"garage-drone-{Guid.NewGuid():N}");
        string? file = null;
        if (kept)
        {
            new AudioClip("drone", () => Drone("B3"), folder).ReadSamples();
            new AudioClip("drone", () => Drone(), folder).ReadSamples();
            file = Assert.Single(Directory.GetFiles(folder));
            File.SetLastWriteTimeUtc(file, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }
        streamed.Play(new AudioClip("drone", () => Drone(), kept ? folder : null), new AudioBus(), loop: true);

        var expected = new float[11 * AudioMixer.SampleRate * Channels * 2];
        held.Pull(expected);

        // Where a stretch is not yet made, the rest of what is pulled is silence, and the tune goes on from there after.
        var (heard, block, waits) = (0, new float[1000], 0);
        while (heard < expected.Length - block.Length)
        {
            streamed.Pull(block);
            var same = 0;
            while (same < block.Length && block[same] == expected[heard + same])
                same++;
            Assert.All(block[same..], sample => Assert.Equal(0, sample));
            heard += same;
            if (same < block.Length)
            {
                Assert.True(++waits < 100_000, "A stretch was never made.");
                System.Threading.Thread.Sleep(1);
            }
        }

        if (file is not null)
        {
            Assert.Equal(file, Assert.Single(Directory.GetFiles(folder)));
            Assert.Equal(2001, File.GetLastWriteTimeUtc(file).Year);
            Directory.Delete(folder, recursive: true);
        }
    }
}
