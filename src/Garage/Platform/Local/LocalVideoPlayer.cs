/*
 * Plays an animated picture into Target by keeping a clock. Prepare downloads and decodes the file
 * in a routine, Play starts the clock, and Update draws the frame at Position and moves the clock
 * on. Until the picture is decoded, Play has no effect.
 */
using Garage.Engine.Audio;
using Garage.Engine.Widgets;
using Garage.Platform.Downloads;
using Garage.Platform.Video;

namespace Garage.Platform.Local;

/// <summary>A video player for animated pictures (GIF and WebP), which have no sound.</summary>
public sealed class LocalVideoPlayer : Component, IVideoPlayer
{
    AnimatedPicture? picture;
    int shownFrame = -1;

    public event Action<IVideoPlayer>? Finished;

    public bool IsPrepared => picture is not null;

    public bool IsPlaying { get; private set; }

    public bool IsLooping { get; set; }

    public PictureFit Fit { get; set; }

    public Texture? Target { get; set; }

    public AudioSource? SoundOutput { get; set; }

    public int Width => picture?.Width ?? 0;

    public int Height => picture?.Height ?? 0;

    public double Length => picture?.Seconds ?? 0;

    public double Position { get; private set; }

    public void Prepare(string url)
    {
        Close();
        StartRoutine(RyFileLoader.DownloadFile(url, bytes => picture = AnimatedPicture.Decode(bytes)));
    }

    public void Play() => IsPlaying = IsPrepared;

    public void Pause() => IsPlaying = false;

    protected override void Update()
    {
        if (picture is null)
            return;

        // Draws only when the frame changes. While Target is null shownFrame stays as it was, so a
        // target set later still gets the current frame.
        if (picture.FrameAt(Position) is var frame && frame != shownFrame && Target is not null)
            picture.Draw(shownFrame = frame, Target, Fit);

        if (!IsPlaying || (Position += Time.RealDelta) < Length)
            return;
        // A loop keeps the overshoot: 2.05 seconds into a 2 second picture, it goes on from 0.05.
        // Finished is raised after each round of a loop too.
        Position = IsLooping ? Position % Length : 0;
        IsPlaying = IsLooping;
        Finished?.Invoke(this);
    }

    protected override void OnDisabled() => Close();

    void Close()
    {
        StopAllRoutines();
        picture?.Dispose();
        (picture, shownFrame, IsPlaying, Position) = (null, -1, false, 0);
    }
}
