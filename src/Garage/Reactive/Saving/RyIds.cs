using Garage.Core;

namespace Garage.Reactive.Saving;

/// <summary>Ids of the game and of this machine, each worked out once.</summary>
public static class RyIds
{
    public static string newGuid => Guid.NewGuid().ToString();
    public static string bundleID => AppSettings.Identifier;
    public static string deviceID => field ??= RyCrypto.MD5(CoreServices.UniqueDeviceId());
    public static string appID => field ??= RyCrypto.MD5(bundleID);
    public static string versionID => field ??= RyCrypto.MD5(bundleID + AppSettings.Version);

    /// <summary>The key of the save: change one of these three settings, and no earlier save can be read.</summary>
    public static string appIDLocalized =>
        field ??= RyCrypto.MD5(AppSettings.CompanyName + AppSettings.ProductName + bundleID);
}
