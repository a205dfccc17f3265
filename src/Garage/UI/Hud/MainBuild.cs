using Garage.Core.Messaging;
using Garage.Game.Wallet;
using Garage.Tutorial;

namespace Garage.UI.Hud;

/// <summary>The upgrade hint and the pointing arrow over the first garage's main building.</summary>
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
        notices.AddEventListener(NotifyEventType.RedPoint, OnRedPoint);

        // Any change of this purse sends the red points round, so the hint learns where it stands.
        DataManager.instance.dCoins.Value += 1;
    }

    protected override void OnDestroyed() => notices?.RemoveEventListener(NotifyEventType.RedPoint, OnRedPoint);

    void OnRedPoint(EventData notice)
    {
        if (notice.Params["SkillCategory"] is WatchedCategory && GuideStateManager.instance.AllGuideFinish)
            hint.SetActive(notice.Sender is true);
    }
}
