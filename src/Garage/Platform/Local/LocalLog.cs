using System.Globalization;
using System.Text;
using System.Threading;

namespace Garage.Platform.Local;

/// <summary>
/// The file in the data folder that the local services write to in place of a server. A full file replaces the previous one, so the two
/// together never pass twice the cap.
/// </summary>
public sealed class LocalLog(string? fileName, long maxBytes = 256 * 1024)
{
    // Opening the file cost more than writing a line to it, a few times a second. The file is kept open, unbuffered,
    // so that a line is on the disk as soon as it is written; only the log that wrote last keeps one, so that logs
    // left behind with the data folders they wrote to hold no files.
    static readonly Lock Gate = new();
    static LocalLog? holder;

    bool broken;

    // What this log has written to the file so far, so that a line costs no look at the disk. It is measured when the
    // file is first written in a run, or in another data folder.
    string? measuredPath;
    long length;
    FileStream? file;

    public static LocalLog Discarding { get; } = new(null);

    public void Write(FormattableString line)
    {
        if (fileName is null || broken)
            return;

        lock (Gate)
        {
            try
            {
                var path = Path.Combine(Device.Current.DataFolder, fileName);
                // A file taken away while it was open is made anew, as a closed one would be.
                if (measuredPath != path || (file is not null && !File.Exists(path)))
                {
                    Close();
                    var found = new FileInfo(path);
                    (measuredPath, length) = (path, found.Exists ? found.Length : 0);
                }
                if (length >= maxBytes)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                    length = 0;
                }

                var stamp = Time.Now.ToString("s", CultureInfo.InvariantCulture);
                var text = $"{stamp} {FormattableString.Invariant(line).ReplaceLineEndings(" ")}\n";
                var bytes = Encoding.UTF8.GetBytes(text);
                Open(path).Write(bytes);
                length += bytes.Length;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
                broken = true;
                Log.Warning($"The local log is off for this run: {error.Message}");
            }
        }
    }

    FileStream Open(string path)
    {
        if (file is not null)
            return file;
        if (holder != this)
            holder?.Close();
        holder = this;
        return file = new FileStream(
            path,
            FileMode.Append,
            FileAccess.Write,
            FileShare.ReadWrite | FileShare.Delete,
            bufferSize: 0
        );
    }

    void Close()
    {
        file?.Dispose();
        file = null;
        if (holder == this)
            holder = null;
    }
}
