namespace Garage.Platform.Downloads;

/// <summary>Brings groups of content (scenes, car models, art) onto the device.</summary>
public interface IContentService
{
    /// <summary>Finds how many bytes of a group are still missing.</summary>
    ContentOperation GetDownloadSize(string group);

    ContentOperation Download(string group);
}

/// <summary>A size query or a download. It finishes on the main thread, in a later frame than it began.</summary>
public sealed class ContentOperation
{
    public event Action<ContentOperation>? Completed;

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public long Size { get; private set; }

    public float Progress { get; set; }

    public void Finish(bool succeeded, long size = 0)
    {
        (IsDone, Succeeded, Size, Progress) = (true, succeeded, size, 1);
        Completed?.Invoke(this);
    }
}
