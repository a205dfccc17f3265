using System.Globalization;

namespace Garage.Platform.Local;

/// <summary>
/// The file in the data folder that the local services write to in place of a server. A full file replaces the previous one, so the two
/// together never pass twice the cap.
/// </summary>
public sealed class LocalLog(string? fileName, long maxBytes = 256 * 1024)
{
    bool broken;

    public static LocalLog Discarding { get; } = new(null);

    public void Write(FormattableString line)
    {
        if (fileName is null || broken)
            return;

        try
        {
            var path = Path.Combine(Device.Current.DataFolder, fileName);
            var file = new FileInfo(path);
            if (file.Exists && file.Length >= maxBytes)
                File.Move(path, path + ".old", overwrite: true);

            var stamp = Time.Now.ToString("s", CultureInfo.InvariantCulture);
            File.AppendAllText(path, $"{stamp} {FormattableString.Invariant(line).ReplaceLineEndings(" ")}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning($"The local log is off for this run: {error.Message}");
        }
    }
}
