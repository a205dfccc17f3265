namespace Garage.Core;

/// <summary>Fetches a template from a content address, reporting as it goes.</summary>
public delegate IEnumerator<Wait> TemplateDownload(
    string address,
    string name,
    int version,
    Action<Template, string, string> onComplete,
    Action<string> onError,
    Action<float> onProgress
);

/// <summary>What the core needs from the platform services, which stand above it and fill these in at start-up.</summary>
public static class CoreServices
{
    /// <summary>The text of a key in the player's language.</summary>
    public static Func<string, string> MultilineText { get; set; } = key => "[NoDefine]" + key;

    public static Func<string> UniqueDeviceId { get; set; } = () => throw NotProvided(nameof(UniqueDeviceId));

    public static TemplateDownload DownloadTemplate { get; set; } =
        (_, _, _, _, _, _) => throw NotProvided(nameof(DownloadTemplate));

    static InvalidOperationException NotProvided(string service) => new($"The platform has not provided {service}.");
}
