using System.Diagnostics;

namespace Garage.Desktop.Hosting;

/// <summary>Times the frames, and sleeps off whatever vertical sync has left of each.</summary>
sealed class FramePacer
{
    /// <summary>A longer gap between two frames means that the machine slept.</summary>
    public const double LongestFrameSeconds = 10;

    const int UsualFrameRate = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    DateTime lastDate = DateTime.UtcNow;
    double lastFrame;
    double due;

    public double Now => clock.Elapsed.TotalSeconds;

    /// <returns>The seconds since the last frame began.</returns>
    public double BeginFrame()
    {
        var (now, date) = (Now, DateTime.UtcNow);
        var (steady, byCalendar) = (now - lastFrame, (date - lastDate).TotalSeconds);
        (lastFrame, lastDate) = (now, date);
        // On some systems the steady clock stands still during sleep.
        return byCalendar > LongestFrameSeconds ? Math.Max(steady, byCalendar) : steady;
    }

    public void WaitForNextFrame(int frameRate)
    {
        due = NextDue(frameRate);
        if (due - Now is > 0 and var early)
            SDL.SDL3.SDL_DelayNS((ulong)(early * 1e9));
    }

    /// <summary>In seconds, what is left before the next frame is due; less than none if it is late.</summary>
    public double TimeLeft(int frameRate) => NextDue(frameRate) - Now;

    static double Period(int frameRate) => 1.0 / (frameRate > 0 ? frameRate : UsualFrameRate);

    double NextDue(int frameRate)
    {
        var period = Period(frameRate);
        // Up to a frame of lateness is carried over: that makes up for coarse sleeps, and keeps clear of vertical sync.
        return Math.Max(due + period, Now - period);
    }
}
