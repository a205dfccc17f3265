using System.Globalization;
using System.Text;

namespace Garage.Platform.Local;

/// <summary>
/// The file in the data folder that the local services write to in place of a server. A full file replaces the previous one, so the two
/// together never pass twice the cap.
/// </summary>
public sealed class LocalLog(string? fileName, long maxBytes = 256 * 1024)
{
    bool broken;

    // What this log has written to the file so far, so that a line costs no look at the disk. It is measured when the
    // file is first written in a run, or in another data folder.
    string? measuredPath;
    long length;

    public static LocalLog Discarding { get; } = new(null);

    public void Write(FormattableString line)
    {
        if (fileName is null || broken)
            return;

        try
        {
            var path = Path.Combine(Device.Current.DataFolder, fileName);
            if (measuredPath != path)
            {
                var file = new FileInfo(path);
                (measuredPath, length) = (path, file.Exists ? file.Length : 0);
            }
            if (length >= maxBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
                length = 0;
            }

            var stamp = Time.Now.ToString("s", CultureInfo.InvariantCulture);
            var text = $"{stamp} {FormattableString.Invariant(line).ReplaceLineEndings(" ")}\n";
            File.AppendAllText(path, text);
            length += Encoding.UTF8.GetByteCount(text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning($"The local log is off for this run: {error.Message}");
        }
    }
}
