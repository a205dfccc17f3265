using System.Threading;
using Garage.Desktop.Saving;

namespace Garage.Desktop.Hosting;

/// <summary>Writes the log to garage.log. A file that has grown large makes way for a new one, and one old file is kept.</summary>
sealed class LogFile : IDisposable
{
    const long LargestBytes = 1 << 20;

    readonly Lock gate = new();
    readonly string path;
    string lastMessage = "";

    public LogFile(string folder)
    {
        path = Path.Combine(folder, "garage.log");
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
    }

    void WriteCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Write(new(LogLevel.Error, $"Crashed: {crash.ExceptionObject}"));

    void Write(LogEntry entry)
    {
        lock (gate)
        {
            // A fault in a frame step comes sixty times a second.
            if (entry.Message == lastMessage)
                return;
            lastMessage = entry.Message;
            DiskFaults.Try(() =>
            {
                if (new FileInfo(path) is { Exists: true, Length: > LargestBytes })
                    File.Move(path, path + ".older", overwrite: true);
                File.AppendAllText(path, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Level, -7} {entry.Message}\n");
            });
        }
    }
}
