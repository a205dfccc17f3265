/*
 * Stages a package folder, plants one fault, packs the folder with tar and runs
 * scripts/check-package on the archive, then judges the exit code and the error text. Faults gives
 * each case its archive name, its fault and the words expected in the refusal, or null where the
 * package must pass. Some cases plant no fault and are refused for their name alone.
 */
using System.Diagnostics;

namespace Garage.Tests.Tools;

/// <summary>
/// The check that every package passes before it leaves the build, run on small packages made here: the game's own
/// Linux libraries and a stand-in program, with one thing wrong in each.
/// </summary>
public sealed class PackageCheckTests : IDisposable
{
    const string Linux = "CornerGarage-1.0.7-linux-x64.tar.gz";

    readonly TempFolder work = new();

    public void Dispose() => work.Dispose();

    /// <summary>
    /// The fault texts have to match the switch labels in the test; any other text plants nothing,
    /// as "none" does. The arm64 row packs the same x64 files under another name, so the program
    /// itself is refused.
    /// </summary>
    public static TheoryData<string, string, string?> Faults =>
        new()
        {
            { Linux, "none", null },
            { Linux, "no SDL", "no libSDL3.so" },
            { Linux, "an arm library", "liblua54.so is not for linux-x64" },
            { Linux, "no content", "no content" },
            { Linux, "no icon", "no icon" },
            { Linux, "a test library", "it carries tests, tools or debugging files" },
            { "CornerGarage-1.0.7-linux-arm64.tar.gz", "none", "CornerGarage is not for linux-arm64" },
            { "Corner-Garage-linux-x64.tar.gz", "none", "is not named as a package of the game" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_package_passes_only_with_all_it_needs(string name, string fault, string? refusal)
    {
        // On other systems the cases return here and count as passed.
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(work, "stage", "CornerGarage");
        var natives = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native");
        Directory.CreateDirectory(folder);
        foreach (var library in Directory.GetFiles(natives))
            File.Copy(library, Path.Combine(folder, Path.GetFileName(library)));
        // A real executable, built for the machine that runs the tests, so the linux-x64 case can
        // pass only on an x64 machine.
        File.Copy("/bin/true", Path.Combine(folder, "CornerGarage"));
        work.Write("stage/CornerGarage/Packed/settings.json", "{}");
        work.Write("stage/CornerGarage/corner-garage.desktop", "[Desktop Entry]");
        work.Write("stage/CornerGarage/icons/hicolor/256x256/apps/corner-garage.png", "an icon");
        switch (fault)
        {
            case "no SDL":
                File.Delete(Path.Combine(folder, "libSDL3.so"));
                break;
            case "an arm library":
                // Overwrites the copied library, so the file is still present and only its
                // processor is wrong. 0xB7 is the ELF number of 64-bit ARM.
                File.WriteAllBytes(Path.Combine(folder, "liblua54.so"), ElfHeader(machine: 0xB7));
                break;
            case "no content":
                File.Delete(Path.Combine(folder, "Packed", "settings.json"));
                break;
            case "no icon":
                File.Delete(Path.Combine(folder, "icons", "hicolor", "256x256", "apps", "corner-garage.png"));
                break;
            case "a test library":
                work.Write("stage/CornerGarage/Garage.Tests.dll", "");
                break;
        }
        var package = Path.Combine(work, name);
        // The -C option makes CornerGarage the top folder of the archive, without the temporary
        // path above it.
        Run("tar", "-czf", package, "-C", Path.Combine(work, "stage"), "CornerGarage");

        var (code, errors) = Run(Path.Combine(Repository.Root, "scripts", "check-package"), package);

        // The script's errors serve as the message, so a wrongly refused package shows why.
        if (refusal is null)
            Assert.True(code == 0, errors);
        else
        {
            Assert.Equal(1, code);
            Assert.Contains(refusal, errors);
        }
    }

    /// <summary>The 64 bytes that name an ELF file's class, byte order and processor, which are all `file` reads.</summary>
    static byte[] ElfHeader(ushort machine)
    {
        // After the magic number, 2 stands for 64-bit, and the two ones for little-endian and the
        // format version.
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        (header[4], header[5], header[6]) = (2, 1, 1);
        // Type 3 is a shared object; the high byte of the field stays zero.
        header[16] = 3;
        // The processor is a two-byte field at offset 18: on a little-endian machine 0xB7 is
        // written as B7 00, in the order announced above.
        BitConverter.TryWriteBytes(header.AsSpan(18), machine);
        return header;
    }

    static (int Code, string Errors) Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        // Read to the end before waiting: a program that fills the pipe would otherwise block and
        // never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
