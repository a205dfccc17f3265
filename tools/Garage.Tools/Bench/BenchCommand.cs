using Garage.Content;
using Garage.Content.Boot;
using Garage.Engine.Hosting;
using Garage.Game.Loading;

namespace Garage.Tools.Bench;

/// <summary>
/// Measures fully built, busy garages: without a window for the rules, and in the real one for the picture, at both
/// sizes. With the floor, also the least that the same picture could cost, and the game's CPU against it.
/// </summary>
public sealed class BenchCommand : ICommand
{
    const string Headless = "headless";
    const string Windowed = "window";
    const string Started = "start";
    const string Again = "_again";
    const string Packaged = "package_";
    const string Bare = "floor";
    const string WithFloor = "--floor";
    const string WithoutHour = "--no-hour";
    const string OfGarage = "--garage";

    const string Command = "bench";

    public string Name => Command;

    public string Usage =>
        $"[{WithFloor}] [{OfGarage} SERIAL] [{WithoutHour}]: prints the rules' speed, and each garage's start, frames, "
        + "allocation and memory, one \"name: value\" a line. sim_speed... is game seconds per CPU second of the whole "
        + "process, sim_main_speed... of the thread that steps the rules alone, and sim_compile_ms... the runtime's "
        + "compiling in the same stretches; ..._settled is the full garage again once the compiler has next to nothing "
        + "left to do, after sim_settling_s game seconds. Names without a prefix are the bench's own build, which "
        + "compiles as it goes; package_... are the same figures as the player's package runs them, compiled ahead of "
        + "time (its code mapped from its image rather than written into memory). The start: launch_frame_s, "
        + "garage_load_begun_s, garage_loaded_s and garage_frame_s are seconds from the process's start to the launch "
        + "screen shown, the garage's load begun and ended, and its first frame, garage_main_thread_cpu_s and "
        + "garage_loaded_main_thread_cpu_s the main thread's CPU seconds until that frame and until the load's end, and "
        + "garage_main_thread_compiled the methods that the main thread compiled until then; ..._again the same for a second start in the same data "
        + "folder, as a player starts after the first time. With the floor, each build draws a floor of the garage's "
        + "counts straight after the garage, and cpu_ratio... and rss_ratio... hold the bench's build against a floor "
        + "of that build, package_rss_ratio... the package against "
        + "a floor compiled the same way; ..._largest is the garage with the most triangles. rss_mb is what is "
        + "resident: rss_anon_mb (the collector's heap, the C library's, the graphics driver's), rss_file_mb (the "
        + "libraries and assemblies) and rss_shmem_mb (code the runtime compiled, and the window's image); managed_mb "
        + "is the collector's heap after its last collection and managed_committed_mb what it holds from the system";

    public int Run(string[] arguments)
    {
        switch (arguments)
        {
            case [Headless, var serial, var suffix]:
                RulesBench.Measure(int.Parse(serial), suffix);
                return 0;
            case [Windowed, var serial, var folder, var hour]:
                WindowBench.Measure(int.Parse(serial), folder, bool.Parse(hour));
                return 0;
            case [Started, var serial, var folder, var suffix]:
                WindowBench.MeasureStart(int.Parse(serial), folder, suffix.Length == 0 ? null : suffix);
                return 0;
            case [Bare, var folder, var tall, var tallDraws, var wide, var wideDraws]:
                FloorBench.Measure(
                    folder,
                    (int.Parse(tall), int.Parse(tallDraws)),
                    (int.Parse(wide), int.Parse(wideDraws))
                );
                return 0;
            default:
                return MeasureAll(arguments);
        }
    }

    static int MeasureAll(string[] arguments)
    {
        var garages = Garages(arguments);
        var (floor, hour) = (arguments.Contains(WithFloor), !arguments.Contains(WithoutHour));
        using var display = VirtualDisplay.StartIfNeeded();
        Figures.Print("cores", Environment.ProcessorCount);
        Figures.Print("load_average", LoadAverage(), "F1");
        // The bench's build compiles as it goes; the player's package was compiled ahead, and starts sooner.
        var compiledAhead = CompiledAhead.Publish();

        var measured = new List<(int Serial, Dictionary<string, double> Figures)>();
        foreach (var serial in garages)
        {
            Console.WriteLine($"garage: {serial}");
            var suffix = serial == GameConfig.FirstSceneSerial ? "" : $"_{serial}";
            Figures.RunAndRead(null, Command, Headless, serial.ToString(), suffix);
            if (compiledAhead is not null)
                // The rules again as the package runs them: the bench's build spends part of each stretch compiling
                // code that the stage meets for the first time, which the package has compiled already.
                Figures.RunBuildAndRead(null, compiledAhead, Packaged, Command, Headless, serial.ToString(), suffix);
            // The package's start, frames and memory too: it maps its code from its image, where the bench's build
            // writes what it compiles into memory of its own. The hour is played once, by the bench's build.
            string[] Window(string folder, bool packaged) =>
                [Command, Windowed, serial.ToString(), folder, (hour && !packaged).ToString()];
            var figures = Garage(display, compiledAhead, Window, floor);
            foreach (var (name, value) in StartedAgain(display, compiledAhead, serial))
                figures[name] = value;
            measured.Add((serial, figures));
        }
        if (!floor)
            return 0;

        var first = measured[0].Figures;
        var largest = measured.MaxBy(garage => garage.Figures["triangles"]);
        Console.WriteLine($"largest_garage: {largest.Serial}");
        Ratios(first, "");
        Ratios(largest.Figures, "_largest");
        Figures.Print("load_average", LoadAverage(), "F1");
        return 0;
    }

    /// <summary>
    /// A player's start after the first, in each build: a first start in a data folder of its own, unmeasured, then a
    /// second in the same folder, whose figures are named with <see cref="Again"/>.
    /// </summary>
    static Dictionary<string, double> StartedAgain(VirtualDisplay? display, string? compiledAhead, int serial)
    {
        var figures = new Dictionary<string, double>();
        foreach (var program in compiledAhead is null ? [null] : new[] { null, compiledAhead })
        {
            using var folder = new TempFolder();
            foreach (var suffix in new[] { "", Again })
            {
                string[] arguments = [Command, Started, serial.ToString(), folder, suffix];
                var started = program is null
                    ? Figures.RunAndRead(display, arguments)
                    : Figures.RunBuildAndRead(display, program, Packaged, arguments);
                foreach (var (name, value) in started)
                    figures[name] = value;
            }
        }
        return figures;
    }

    /// <summary>
    /// A garage's figures in the bench's build and then the package's, each with its floor where asked, run straight
    /// after that build's garage: the CPU a frame costs moves with the machine's load, and a floor measured minutes
    /// after the game would meet another load.
    /// </summary>
    static Dictionary<string, double> Garage(
        VirtualDisplay? display,
        string? compiledAhead,
        Func<string, bool, string[]> window,
        bool withFloor
    )
    {
        var figures = Run(display, null, window);
        string[] counts =
        [
            Count(figures, "triangles"),
            Count(figures, "draw_calls"),
            Count(figures, "triangles_wide"),
            Count(figures, "draw_calls_wide"),
        ];
        string[] Floor(string folder, bool _) => [Command, Bare, folder, .. counts];
        if (withFloor)
            Add(Run(display, null, Floor));
        if (compiledAhead is not null)
        {
            Add(Run(display, compiledAhead, window));
            if (withFloor)
                Add(Run(display, compiledAhead, Floor));
        }
        return figures;

        void Add(Dictionary<string, double> more)
        {
            foreach (var (name, value) in more)
                figures[name] = value;
        }
    }

    /// <summary>
    /// Runs the bench's build, or the package when given, with a data folder of its own, and keeps its figures, the
    /// package's under names prefixed.
    /// </summary>
    /// <param name="arguments">For the data folder, and whether they are the package's.</param>
    static Dictionary<string, double> Run(
        VirtualDisplay? display,
        string? compiledAhead,
        Func<string, bool, string[]> arguments
    )
    {
        using var folder = new TempFolder();
        return compiledAhead is null
            ? Figures.RunAndRead(display, arguments(folder, false))
            : Figures.RunBuildAndRead(display, compiledAhead, Packaged, arguments(folder, true));
    }

    /// <summary>The game against its floor, both in the one garage's figures.</summary>
    static void Ratios(Dictionary<string, double> figures, string suffix)
    {
        Figures.Print($"cpu_ratio{suffix}", figures["cpu_ms_per_frame"] / figures["floor_cpu_ms_per_frame"], "F2");
        Figures.Print(
            $"cpu_ratio{suffix}_wide",
            figures["cpu_ms_per_frame_wide"] / figures["floor_cpu_ms_per_frame_wide"],
            "F2"
        );
        Figures.Print($"rss_ratio{suffix}", figures["rss_mb"] / figures["floor_rss_mb"], "F2");
        // The package against a floor compiled as it is, so that neither holds code the other does not.
        if (figures.TryGetValue(Packaged + "rss_mb", out var packaged))
            Figures.Print($"{Packaged}rss_ratio{suffix}", packaged / figures[Packaged + "floor_rss_mb"], "F2");
        // The game's own memory, without the libraries' file pages that any program on them maps.
        if (
            figures.TryGetValue("rss_anon_mb", out var anonymous)
            && figures.TryGetValue("floor_rss_anon_mb", out var least)
        )
            Figures.Print($"rss_anon_ratio{suffix}", anonymous / least, "F2");
    }

    static string Count(Dictionary<string, double> figures, string name) => ((int)figures[name]).ToString();

    /// <summary>The garages named, else the first and every other that the game ships with; the mini-games are not garages.</summary>
    static List<int> Garages(string[] arguments)
    {
        var named = arguments
            .Index()
            .Where(pair => pair.Item == OfGarage)
            .Select(pair => int.Parse(arguments[pair.Index + 1]));
        if (named.Any())
            return [GameConfig.FirstSceneSerial, .. named.Where(serial => serial != GameConfig.FirstSceneSerial)];
        using var host = new HeadlessHost(GameContent.CreateCatalog());
        return
        [
            .. BootContent.Serials.Where(serial =>
                serial < GameConfig.FirstMiniGameSerial && BootContent.Ships(serial)
            ),
        ];
    }

    static double LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(
                File.ReadAllText("/proc/loadavg").Split(' ')[0],
                System.Globalization.CultureInfo.InvariantCulture
            )
            : 0;
}
