/*
 * Fills a manager's card with localized texts, a portrait and the video bar it inherits from
 * OfflineManagerView. SetDisp binds the card to a manager and must come before Refresh, which
 * reads info; Refresh can then be repeated whenever a hire changes the figures.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Game.Offline;

/// <summary>One manager's card in <see cref="OfflineManagerPanelC"/>.</summary>
public sealed class OfflineManagerItemUI : OfflineManagerView
{
    public const string rootPath = "Models/ManagerPerson/";

    public required Label typeTxt { get; init; }
    public required Label nameTxt { get; init; }
    public required Label managerDesTxt { get; init; }
    public required Label effectText { get; init; }
    public required Label effectDesTxt { get; init; }
    public required Label progressTitle { get; init; }
    public required Node effectObj { get; init; }
    public required Image smallIcon { get; init; }

    /// <summary>The mark of a manager who adds hours, then that of the dismantler.</summary>
    public required IReadOnlyList<Sprite> smallSprite { get; init; }

    public required Image modelImage { get; init; }

    public int Index { get; private set; }

    public void SetDisp(int index, OfflineManagerInfo manager)
    {
        (Index, info) = (index, manager);
        // Loaded here and not in Refresh, as the model path is fixed for a manager.
        modelImage.Sprite = GameHelper.GetSprite(rootPath + info.modelPath);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        typeTxt.Text = "  " + Localization.GetText(info.Type);
        nameTxt.Text = Localization.GetText(info.Name);
        managerDesTxt.Text = Localization.GetText(info.Des);
        // This is the total of the whole team, so hiring one manager makes this text stale on the
        // other cards until they refresh too.
        effectText.Text = Localization.Format("ManagerDes4", OfflineManagerController.instance.GetTotalEffect());
        effectDesTxt.Text = info.IsDismantler
            ? Localization.GetMultilineText("CarDismantlingManagerDesc")
            : Localization.Format("ManagerIapDesc", info.Effect);
        progressTitle.Text = Localization.Format("ManagerDes7", info.UnlockConditon);
        effectObj.SetActive(!info.IsDismantler);
        // smallSprite needs two entries, since the dismantler reads index 1.
        smallIcon.Sprite = smallSprite[info.IsDismantler ? 1 : 0];
    }
}
