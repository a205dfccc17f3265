/*
 * Lists a row per manager in the shop, under a title and the team's total hours. Init builds the
 * rows from the controller's configList, so InitConfig must have filled that first; a hire then
 * updates the total through OnManagerUnLock.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Game.Offline;

/// <summary>The shop's section that lists the offline managers.</summary>
public sealed class OfflineManagerStorePanel : Component
{
    readonly List<OfflineManagerStoreItem> offlineManagerList = [];
    bool isInit;

    public required Label title { get; init; }
    public required Label TotalEffect { get; init; }
    public required Template RowTemplate { get; init; }

    public void Init()
    {
        // Both OnStarted and GetPanelHeight call this, in either order, so the flag keeps the rows
        // from being built twice.
        if (isInit)
            return;
        isInit = true;
        foreach (var manager in OfflineManagerController.instance.configList)
        {
            var row = RowTemplate.Instantiate<OfflineManagerStoreItem>(Node);
            row.SetData(manager);
            row.OnUnLock = OnManagerUnLock;
            offlineManagerList.Add(row);
        }
        title.Text = Localization.GetText("ManagerDes10");
        RefreshPanel();
    }

    public void RefreshPanel()
    {
        OnManagerUnLock();
        foreach (var row in offlineManagerList)
            row.Refresh();
    }

    public void OnManagerUnLock() =>
        TotalEffect.Text = Localization.Format(
            "ManagerDes5",
            OfflineManagerController.BaseHours + OfflineManagerController.instance.GetTotalEffect()
        );

    public float GetPanelHeight()
    {
        Init();
        // The layout is rebuilt first so that the size read next includes the new rows.
        Node.Rect.RebuildLayout();
        return Node.Rect.Size.Y;
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply(title, TotalEffect);
        Init();
    }
}
