using Garage.Engine.Audio;
using Garage.Engine.Widgets;

namespace Garage.Platform.Video;

/// <summary>Plays a video from an address into a texture. One that it cannot open never becomes prepared.</summary>
public interface IVideoPlayer
{
    /// <summary>Raised at the end of every pass, also when looping.</summary>
    event Action<IVideoPlayer>? Finished;

    bool IsPrepared { get; }

    bool IsPlaying { get; }

    bool IsLooping { get; set; }

    PictureFit Fit { get; set; }

    Texture? Target { get; set; }

    /// <summary>Where the video's sound goes, if it has any.</summary>
    AudioSource? SoundOutput { get; set; }

    int Width { get; }

    int Height { get; }

    /// <summary>In seconds.</summary>
    double Length { get; }

    double Position { get; }

    void Prepare(string url);

    void Play();

    void Pause();
}
