using System.Buffers.Binary;
using System.Diagnostics;
using System.Threading;

namespace Garage.Tools.Packaging;

/// <summary>
/// Proves the Linux package on a Debian that has never seen the game: a root made with debootstrap, with only what
/// <c>scripts/install-packages</c> says the game needs, the package unpacked into it, the game run there on a display
/// of its own until it draws the garage, and then asked to quit.
/// </summary>
/// <remarks>It needs root (for debootstrap, chroot and the mounts), debootstrap itself and a Debian mirror.</remarks>
public sealed class DebianCommand : ICommand
{
    const string Suite = "bookworm";
    const string Mirror = "http://deb.debian.org/debian";

    // Counted on a seventh of the pixels: the loading screen shows about 3,000 colours, the lit garage over 10,000.
    const int ColoursOfAGarage = 6000;
    const string Shot = "debian-screen.xwd";
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public string Name => "debian";

    public string Usage => "[PACKAGE.tar.gz]  runs the Linux package in a fresh Debian root, made with debootstrap";

    public int Run(string[] arguments)
    {
        if (arguments.Length > 1)
            return this.Refuse();
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return this.Refuse("It needs Linux and root, for debootstrap, chroot and the mounts.");

        var package = arguments is [var given] ? Path.GetFullPath(given) : MakePackage();
        if (!File.Exists(package))
            return this.Refuse($"There is no package at {package}.");

        var root = Directory.CreateTempSubdirectory("garage-debian-").FullName;
        try
        {
            return Run(package, root);
        }
        finally
        {
            // A folder still bound to the host's would take the host's files with it.
            if (File.ReadAllText("/proc/mounts").Contains(root, StringComparison.Ordinal))
                Console.Error.WriteLine($"{root} still has mounts in it, so it is left as it is.");
            else
                Directory.Delete(root, recursive: true);
        }
    }

    static int Run(string package, string root)
    {
        Console.WriteLine($"Making a bare {Suite} in {root}");
        Step("debootstrap", "--variant=minbase", Suite, root, Mirror);
        using var mounts = new Mounts(root);
        File.Copy("/etc/resolv.conf", Path.Combine(root, "etc/resolv.conf"), overwrite: true);
        File.Copy(
            Path.Combine(Repository.Root, "scripts/install-packages"),
            Path.Combine(root, "tmp/install-packages")
        );
        Step("chroot", root, "/bin/sh", "-c", "apt-get update -qq && sh /tmp/install-packages");
        Step("tar", "-xzf", package, "-C", Path.Combine(root, "opt"));

        var program = Directory
            .GetFiles(Path.Combine(root, "opt"), "CornerGarage", SearchOption.AllDirectories)
            .Single()[root.Length..];
        using var screen = new TempFolder();
        using var display = new VirtualDisplay("-fbdir", screen);
        mounts.Bind("/tmp/.X11-unix");
        return Play(root, program, display, Path.Combine(screen, "Xvfb_screen0"));
    }

    static int Play(string root, string program, VirtualDisplay display, string screen)
    {
        var start = new ProcessStartInfo("chroot", [root, program]) { RedirectStandardError = true };
        start.Environment.Clear();
        start.Environment["HOME"] = "/root";
        start.Environment["PATH"] = "/usr/bin:/bin";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        display.Host(start);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();

        // The loading screen has colours too: the garage is on screen once the picture holds many and has settled.
        var clock = Stopwatch.StartNew();
        var (colours, settled) = (0, 0);
        while (clock.Elapsed < Patience && !game.HasExited && settled < 4)
        {
            Thread.Sleep(1000);
            var now = Colours(screen);
            settled = now >= ColoursOfAGarage && Math.Abs(now - colours) < now / 10 ? settled + 1 : 0;
            colours = now;
        }
        Console.WriteLine($"The screen showed {colours} colours after {clock.Elapsed.TotalSeconds:0} s.");
        File.Copy(screen, Shot, overwrite: true);
        Console.WriteLine($"It is kept in {Path.GetFullPath(Shot)} (xwd; `convert xwd:{Shot} shot.png` makes a PNG).");
        if (game.HasExited || settled < 4)
        {
            if (!game.HasExited)
                game.Kill();
            Console.Error.WriteLine($"The game did not draw its garage.\n{errors.Result}");
            return 1;
        }

        // chroot runs the game in its own process, so the signal reaches the game itself.
        using (var terminate = Process.Start("kill", ["-TERM", game.Id.ToString()]))
            terminate.WaitForExit();
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
            Console.Error.WriteLine("The game did not quit when it was asked to.");
            return 1;
        }
        Console.WriteLine($"The game quit with exit code {game.ExitCode}.");
        return game.ExitCode == 0 ? 0 : 1;
    }

    static string MakePackage()
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "scripts/package"), ["linux-x64"])
        {
            RedirectStandardOutput = true,
        };
        using var packaging = Process.Start(start)!;
        var lines = packaging.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        packaging.WaitForExit();
        if (packaging.ExitCode != 0 || lines.Length == 0)
            throw new InvalidOperationException("scripts/package linux-x64 failed.");
        return lines[^1];
    }

    /// <summary>How many colours the display holds: Xvfb's screen file is a header, a colour map, then 32-bit pixels.</summary>
    static int Colours(string screen)
    {
        const int colorMapEntry = 12;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(screen);
        }
        catch (IOException)
        {
            return 0;
        }
        var (headerLength, colorMapLength) = (Field(0), Field(19));
        var pixels = bytes.AsSpan(headerLength + colorMapLength * colorMapEntry);
        HashSet<int> seen = [];
        for (var at = 0; at + 4 <= pixels.Length; at += 4 * 7)
            seen.Add(BinaryPrimitives.ReadInt32LittleEndian(pixels[at..]) & 0xFFFFFF);
        return seen.Count;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(index * 4));
    }

    static void Step(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{program} {string.Join(' ', arguments)} failed ({process.ExitCode})."
            );
    }

    /// <summary>What the root needs of the host's file systems, undone in reverse before the root is deleted.</summary>
    sealed class Mounts : IDisposable
    {
        readonly string root;
        readonly Stack<string> mounted = [];

        public Mounts(string root)
        {
            this.root = root;
            Mount(["-t", "proc", "proc"], "/proc");
            Bind("/dev");
        }

        public void Bind(string folder) => Mount(["--bind", folder], folder);

        void Mount(string[] what, string at)
        {
            var target = Path.Combine(root, at.TrimStart('/'));
            Directory.CreateDirectory(target);
            Step("mount", [.. what, target]);
            mounted.Push(target);
        }

        public void Dispose()
        {
            while (mounted.TryPop(out var target))
            {
                using var unmount = Process.Start("umount", ["--lazy", target]);
                unmount.WaitForExit();
            }
        }
    }
}
