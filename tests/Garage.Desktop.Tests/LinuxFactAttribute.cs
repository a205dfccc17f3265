namespace Garage.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The window tests run on Linux only.";
}
