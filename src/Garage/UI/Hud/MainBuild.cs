/*
 * Listens for red point notices from its start until its destruction and switches the hint node by
 * those of one category. At its start it also asks GameData to check its red points. The arrow is
 * independent of the notices: callers reach it through the static instance, which is null until
 * the component is created.
 */
using Garage.Core.Messaging;
using Garage.Game.Data;
using Garage.Tutorial;

namespace Garage.UI.Hud;

/// <summary>The first garage's hint that another repair bay can be afforded, and an arrow to point at the bays with.</summary>
public sealed class MainBuild : Component
{
    const string WatchedCategory = "Scenes1BuildConfig.Repair";

    NotifyEventManager? notices;

    public static MainBuild? Instance { get; private set; }

    public required Node Arrow { get; init; }
    public required Node hint { get; init; }

    public void ShowArrow() => Arrow.SetActive(true);

    public void HideArrow() => Arrow.SetActive(false);

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        notices = NotifyEventManager.instance;
        // Subscribed before the check below, so that a notice raised during it is heard.
        notices.AddEventListener(NotifyEventType.RedPoint, OnRedPoint);

        GameData.instance.CheckRedPoint();
    }

    /// <summary>
    /// The manager is still null if the component is destroyed before its start.
    /// </summary>
    protected override void OnDestroyed() => notices?.RemoveEventListener(NotifyEventType.RedPoint, OnRedPoint);

    void OnRedPoint(EventData notice)
    {
        // While the guides are unfinished a notice leaves the hint as it was. After that, only a
        // sender that is the boxed value true shows it; null or anything else hides it.
        if (notice.Params[GameData.CategoryArgument] is WatchedCategory && GuideStateManager.instance.AllGuideFinish)
            hint.SetActive(notice.Sender is true);
    }
}
