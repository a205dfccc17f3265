namespace Garage.Engine;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The per-user folder of the save, the logs and the caches.</summary>
    string DataFolder { get; }

    string PicturesFolder { get; }

    /// <summary>The system's display language as a culture name, such as "en-GB"; empty when unknown.</summary>
    string Language { get; }

    /// <summary>The system's two-letter region; empty when unknown.</summary>
    string Region { get; }

    string Clipboard { get; set; }

    string? GetVariable(string name);

    /// <summary>Hands a link to the browser. Reach it through <see cref="Device.OpenLink"/>, which checks the link.</summary>
    void Open(Uri link);
}

/// <summary>The machine that the current world runs on.</summary>
public static class Device
{
    public static IDevice Current => World.Current.Options.Device;

    /// <summary>Opens an http or https link in the browser, and refuses any other.</summary>
    public static bool OpenLink(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        Current.Open(uri);
        return true;
    }
}
