/*
 * Builds the garages' cards when the panel is created, then keeps them current from two events. A
 * change of stars redraws whole cards and the total, while a reading of the offline clock renews
 * only the time lines. Both subscriptions are made in OnStarted, once the cards exist, and taken
 * back in OnDestroyed, as the managers can outlive the panel.
 */
using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Game.Hud;
using Garage.Game.Offline;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Game.Map;

/// <summary>The map: a card for each garage, and the stars earned in all of them.</summary>
public sealed class RebirthPanel : Panel
{
    readonly List<RebirthSceneItem> cards = [];

    public required Label StarText { get; init; }
    public required Button CloseBtn { get; init; }
    public required Node RebirthSceneContent { get; init; }
    public required Template RebirthSceneItemPref { get; init; }

    public override void Close()
    {
        // The report and the sound belong only to a close that CloseAfter accepts.
        if (!CloseAfter(UsualCloseSeconds, realTime: true))
            return;
        Report("Panel", "Close");
        UiSounds.Close();
    }

    internal static void Report(string key, string step) => GameController.instance.QueueEvent("Scene", key, step);

    protected override void OnCreated()
    {
        base.OnCreated();
        Report("Panel", "Open");
        foreach (var scene in RebirthManager.instance.RebirthScenes)
        {
            // Decided once, on creation: an event that starts while the map is open adds no card.
            if (scene.IsActivityScene && !EventSceneManager.instance.IsEventActive())
                continue;
            var card = RebirthSceneItemPref.Instantiate<RebirthSceneItem>(RebirthSceneContent);
            card.Node.Name = nameof(RebirthSceneItem) + scene.SceneIndex;
            card.Bind(scene);
            cards.Add(card);
        }
        CloseBtn.Clicked.Add(Close);
        ShowStars();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RebirthManager.instance.OnStarChange += Redraw;
        MultiOffLineTimeManager.instance.OnOfflineTimeChange += ShowOfflineTimes;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Checked first so that teardown does not reach for a manager that is already gone.
        if (!RebirthManager.HaveBeenDestroyedOrHaveNotInstantiated())
            RebirthManager.instance.OnStarChange -= Redraw;
        if (!MultiOffLineTimeManager.HaveBeenDestroyedOrHaveNotInstantiated())
            MultiOffLineTimeManager.instance.OnOfflineTimeChange -= ShowOfflineTimes;
    }

    void Redraw()
    {
        // Redraws the other garages' cards too, since stars earned in one can make another
        // openable.
        cards.ForEach(card => card.Refresh());
        ShowStars();
    }

    void ShowOfflineTimes() => cards.ForEach(card => card.RefreshOfflineTime());

    void ShowStars() =>
        StarText.Text = $"{RebirthManager.instance.CurStars.Value}/{RebirthManager.instance.TotalStars.Value}";
}
