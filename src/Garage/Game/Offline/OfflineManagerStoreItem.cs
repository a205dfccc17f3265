/*
 * Fills a shop row with a manager's texts, background and required videos, on top of the bar and
 * button from OfflineManagerView. SetData assigns info before its first Refresh, which would
 * otherwise read a null manager.
 */
using Garage.Core.Helpers;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Game.Offline;

/// <summary>One manager's row in <see cref="OfflineManagerStorePanel"/>.</summary>
public sealed class OfflineManagerStoreItem : OfflineManagerView
{
    public required Label nameTxt { get; init; }
    public required Label desTxt { get; init; }
    public required Label effectDesTxt { get; init; }
    public required Label unlockTxt { get; init; }
    public required Image bg { get; init; }

    public void SetData(OfflineManagerInfo manager)
    {
        info = manager;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        nameTxt.Text = Localization.GetText(info.Type);
        desTxt.Text = Localization.GetText(info.Des);
        // GetBgById returns null only when there are no backgrounds, and the row then keeps the
        // sprite it has.
        bg.Sprite = OfflineManagerController.instance.GetBgById(info.Id) ?? bg.Sprite;
        effectDesTxt.Text = info.IsDismantler
            ? Localization.GetMultilineText("CarDismantlingManagerDesc")
            : Localization.Format("ManagerDes6", info.Effect);
        unlockTxt.Text = Localization.Format("ManagerDes7", $"{(int)info.UnlockConditon}".AddColorTag("red"));
    }
}
