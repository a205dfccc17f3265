/*
 * Answers questions about the machine, some from the system and some with fixed values, such as a
 * full battery. The one thing it stores is the unique id, which is made on first request and kept
 * encrypted in the preferences.
 */
using System.Net.NetworkInformation;
using Garage.Reactive.Saving;

namespace Garage.Platform.Native;

/// <summary>Facts about the machine.</summary>
public static class RyDevice
{
    const string UniqueIdKey = "UniqueID";

    public static string platform =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Unknown";

    public static bool hasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public static bool noNetwork => !hasNetwork;

    /// <summary>A desktop's network always counts as a local one.</summary>
    public static bool isWifi => hasNetwork;

    public static bool isCarrierData => false;

    public static string GetUniqueID()
    {
        // An empty string means that no id exists yet. The id is a random GUID and not drawn from
        // the hardware, so losing the preferences gives a new id, and a new MD5 with it.
        if (RyPrefs.GetString(UniqueIdKey, "", encrypt: true) is { Length: > 0 } known)
            return known;

        Log.Info("Generate uuid for unique id of this device");
        var id = Guid.NewGuid().ToString();
        RyPrefs.SetString(UniqueIdKey, id, encrypt: true);
        return id;
    }

    public static string GetUniqueIDInMD5() => RyCrypto.MD5(GetUniqueID());

    public static float GetBatteryLevel() => 1;

    public static bool CheckMicrophone() => true;
}
