/*
 * Plays the part of an ad network without one. Load marks a kind as loaded after a short delay on
 * the update queue, Show spends that mark and puts up a SponsorBreak, and the break's own events
 * go out through Reported. Marks are kept by kind alone, so the ad unit id changes no answer.
 */
using Garage.Core.Messaging;
using Garage.Platform.Advertising;
using Garage.Platform.Assets;

namespace Garage.Platform.Local;

/// <summary>An ad service whose every ad is a <see cref="SponsorBreak"/>, drawn by the game itself.</summary>
public sealed class LocalAdService : IAdService
{
    const float LoadSeconds = 0.1f;

    readonly HashSet<AdKind> loaded = [];
    SponsorBreak? showing;

    public event Action? Initialized;

    public event Action<AdKind, AdEvent>? Reported;

    public void Initialize(string sdkKey) => Later(() => Initialized?.Invoke());

    public void Load(AdKind kind, string adUnitId) =>
        Later(() =>
        {
            loaded.Add(kind);
            Reported?.Invoke(kind, AdEvent.Loaded);
        });

    public bool IsReady(AdKind kind, string adUnitId) => loaded.Contains(kind) && !showing.IsAlive();

    public void Show(AdKind kind, string adUnitId)
    {
        // Read before the mark is removed, because IsReady looks at that same mark. A Show refused
        // while another break is up still uses up the load.
        var wasReady = IsReady(kind, adUnitId);
        loaded.Remove(kind);
        if (!wasReady || ResourceManager.instance.Instantiate<SponsorBreak>(nameof(SponsorBreak)) is not { } ad)
        {
            Reported?.Invoke(kind, AdEvent.DisplayFailed);
            return;
        }

        showing = ad;
        ad.Begin(kind, what => Reported?.Invoke(kind, what));
    }

    static void Later(Action action) =>
        MessageManager.instance.AddActionToQueueWithDelay(action, MessageManager.updateQueue, LoadSeconds);
}
