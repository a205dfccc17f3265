/*
 * Reads the version from AppSettings on first use and keeps it.
 */
namespace Garage.Game.Boot;

/// <summary>The application's version.</summary>
public static class GameVersion
{
    public static string Version => field ??= AppSettings.Version;
}
