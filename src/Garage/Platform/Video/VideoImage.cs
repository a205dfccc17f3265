/*
 * Shows a video in a texture child sized to its node, played from a cached local copy or straight
 * from its address. OnCreated builds and configures the player; OnEnabled starts either the cache
 * routine, whose success callback prepares the cached file, or preparation directly. A waiting
 * routine then calls OnVideoPrepared, which attaches the texture and, if wanted, starts playback
 * along with a routine that reports progress. The routine fields hold the current run of each
 * step, so that repeated calls do not double it.
 */
using Garage.Engine.Audio;
using Garage.Engine.Widgets;
using Garage.Platform.Downloads;
using Garage.Platform.Network;

namespace Garage.Platform.Video;

/// <summary>Plays a video from an address inside its rectangle, by default through the file cache.</summary>
public class VideoImage : Component
{
    const float ReportSeconds = 1;

    IVideoPlayer? videoPlayer;
    AudioSource? audioSource;
    TextureImage? rawImage;
    Routine? cacheRoutine;
    Routine? prepareRoutine;
    Routine? playingRoutine;

    public string url { get; set; } = "";

    public bool useCache { get; init; } = true;

    public bool autoPlayOnPrepared { get; set; } = true;

    public bool audioEnabled { get; init; } = true;

    public bool isLooping { get; init; } = true;

    public PictureFit aspectRatio { get; init; } = PictureFit.Inside;

    public Signal onVideoPrepared { get; } = new();

    public Signal onVideoFinished { get; } = new();

    /// <summary>Raised every second with the current second and the length.</summary>
    public Signal<int, int> onVideoPlaying { get; } = new();

    public bool isPrepared => videoPlayer is { IsPrepared: true };

    public bool isPlaying => videoPlayer is { IsPlaying: true };

    public int videoWidth => videoPlayer?.Width ?? 0;

    public int videoHeight => videoPlayer?.Height ?? 0;

    /// <summary>
    /// Zero until prepared. Math.Round takes halves to the even neighbour, so 12.5 seconds gives 12
    /// and 13.5 gives 14.
    /// </summary>
    public int videoLength => isPrepared ? (int)Math.Round(videoPlayer!.Length) : 0;

    bool caching => cacheRoutine is { IsRunning: true };

    public void Cache()
    {
        if (!caching)
            cacheRoutine = StartRoutine(RyFileLoader.CacheFile(url, OnVideoCached, OnVideoCacheFailed));
    }

    public void Prepare()
    {
        // While caching runs nothing is started here, because OnVideoCached will prepare the local
        // file itself.
        if (!caching)
            Prepare(url);
    }

    public void Prepare(string url)
    {
        // The earlier wait must end first, or both would see the player become prepared and
        // OnVideoPrepared would run twice.
        prepareRoutine?.Stop();
        videoPlayer?.Prepare(url);
        prepareRoutine = StartRoutine(AwaitPreparation());
    }

    public void Play()
    {
        if (isPlaying)
            return;

        if (!isPrepared)
        {
            // Playback is left to OnVideoPrepared, which reads this flag. During caching Prepare
            // returns at once, and the flag alone carries the request.
            autoPlayOnPrepared = true;
            Prepare();
            return;
        }

        videoPlayer!.Play();
        audioSource?.Play();
        // After a quick pause and resume the old loop may still be in its one-second wait; left
        // alone, it would find the video playing again and report alongside the new one.
        playingRoutine?.Stop();
        playingRoutine = StartRoutine(ReportPlaying());
    }

    public void Pause()
    {
        if (!isPlaying)
            return;
        videoPlayer!.Pause();
        audioSource?.Pause();
    }

    protected override void OnCreated()
    {
        audioSource = audioEnabled ? Node.Add(new AudioSource()) : null;
        videoPlayer = PlatformServices.AddVideoPlayer(Node);
        videoPlayer.IsLooping = isLooping;
        videoPlayer.Fit = aspectRatio;
        videoPlayer.SoundOutput = audioSource;
        videoPlayer.Finished += OnVideoFinished;
    }

    protected override void OnEnabled()
    {
        if (useCache)
            Cache();
        else
            Prepare();
    }

    protected override void OnDisabled()
    {
        rawImage?.Destroy();
        rawImage = null;
    }

    protected virtual void OnVideoPrepared()
    {
        Log.Info("Video prepared.");
        var size = Node.Rect.Size;
        rawImage ??= Node.Add(new TextureImage());
        rawImage.Texture = videoPlayer!.Target = new Texture((int)size.X, (int)size.Y);
        onVideoPrepared.Raise();
        if (autoPlayOnPrepared)
            Play();
    }

    protected virtual void OnVideoPlaying(int current, int length)
    {
        Log.Info($"Video playing: ({TimeSpan.FromSeconds(current)}/{TimeSpan.FromSeconds(length)})");
        onVideoPlaying.Raise(current, length);
    }

    protected virtual void OnVideoFinished(IVideoPlayer vp)
    {
        Log.Info("Video finished.");
        onVideoFinished.Raise();
    }

    void OnVideoCached(string file)
    {
        Log.Info("Video cached: " + file);
        // The player takes an address, so the path becomes a file URI, with a space escaped as
        // %20. The path must be absolute, or the Uri constructor throws.
        Prepare(new Uri(file).AbsoluteUri);
    }

    void OnVideoCacheFailed(string error) => Log.Warning($"{HttpCall.Loggable(url)} video cache failed: {error}");

    IEnumerator<Wait> AwaitPreparation()
    {
        yield return Wait.Until(() => isPrepared);
        OnVideoPrepared();
    }

    IEnumerator<Wait> ReportPlaying()
    {
        Log.Info($"Start playing video of length: {videoLength}");
        while (isPlaying)
        {
            OnVideoPlaying((int)Math.Round(videoPlayer!.Position), videoLength);
            yield return Wait.Seconds(ReportSeconds);
        }
    }
}
