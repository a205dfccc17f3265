using Garage.Ads;
using Garage.Engine.Widgets;

namespace Garage.Game.Offline;

/// <summary>What a manager's card and its row in the shop share: a bar of videos watched, and the button for one more.</summary>
public abstract class OfflineManagerView : VideoHireView
{
    public required Button watchADBtn { get; init; }
    public required Label watchADTxt { get; init; }

    /// <summary>Shown in the button's place once the manager is hired.</summary>
    public required Label haveGetTxt { get; init; }

    public required Image progressSlider { get; init; }
    public required Label progressNumTxt { get; init; }
    public required Image icon { get; init; }

    public OfflineManagerInfo info { get; protected set; } = null!;

    protected override Button WatchButton => watchADBtn;
    protected override Label WatchCaption => watchADTxt;
    protected override Label HiredMark => haveGetTxt;
    protected override Image Bar => progressSlider;
    protected override Label BarCount => progressNumTxt;
    protected override (string Watch, string Hired) CaptionKeys => ("ManagerDes8", "ManagerDes9");
    protected override int Watched => info.curCount.Value;
    protected override double Needed => info.UnlockConditon;
    protected override bool IsHired => info.IsUnlocked;

    public override void Refresh()
    {
        icon.Sprite = OfflineManagerController.instance.GetIconById(info.Id);
        base.Refresh();
    }

    protected override void CountVideo() => OfflineManagerController.instance.AddProgress(info);
}
