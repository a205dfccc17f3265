using Garage.Platform.Downloads;

namespace Garage.Platform.Local;

/// <summary>The content service of a game that ships whole: nothing is ever left to download.</summary>
public sealed class PackedContent : IContentService
{
    public ContentOperation GetDownloadSize(string group) => FinishNextFrame();

    public ContentOperation Download(string group) => FinishNextFrame();

    static ContentOperation FinishNextFrame()
    {
        var operation = new ContentOperation();
        LoadOperation<ContentOperation>.NextFrame(() => operation).OnCompleted(_ => operation.Finish(succeeded: true));
        return operation;
    }
}
