/*
 * Binds one row of the login ladder to its widgets. Load picks the row by index, fills in the
 * fixed parts and subscribes to the ladder's day count and the row's claimed flag, whose changes
 * then drive the claim button. Load runs Unload first, so an item can be given another row without
 * still following the old one.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI.Rewards;

namespace Garage.Missions.Login;

/// <summary>One row of the login ladder: its day, its picture, its rewards and the button that claims them.</summary>
public sealed class DailyRewardsItem : RewardPackItem
{
    public const string ClaimKey = "Claim";
    public const string ClaimedKey = "Claimed";
    public const string DayFormatKey = "CheckInDayFormat";

    public Label? titleText { get; init; }
    public Image? coverImage { get; init; }
    public required Button claimButton { get; init; }
    public required Label claimButtonText { get; init; }

    /// <summary>The row's place in the ladder, from 0; -1 while it shows none.</summary>
    public int index { get; private set; } = -1;

    public DailyRewards? dailyRewards { get; private set; }

    static CheckInManager Ladder => CheckInManager.instance;

    public void Load(int index)
    {
        Unload();
        // Set before the observers are added, because ShowDue compares it with the day count.
        this.index = index;
        Node.Name = (index + 1).ToString(CultureInfo.InvariantCulture);
        titleText?.Text = Localization.Format(DayFormatKey, index + 1);
        var row = dailyRewards = Ladder.dailyRewards[index];
        if (coverImage is not null)
            (coverImage.Sprite, coverImage.KeepAspect) = (row.cover, true);
        Ladder.checkInDays.AddObserver(ShowDue, this);
        row.claimed.AddObserver(ShowClaimed, this);
        ShowDue(Ladder.checkInDays.Value);
        ShowClaimed(row.claimed.Value);
        Load(row.rewards);
    }

    public override void Unload()
    {
        // Null before the first Load and after an Unload, so a repeated call removes no observers.
        if (dailyRewards is { } row)
        {
            Ladder.checkInDays.RemoveObserver(ShowDue);
            row.claimed.RemoveObserver(ShowClaimed);
            base.Unload();
        }
        coverImage?.Sprite = null;
        dailyRewards = null;
    }

    /// <summary>
    /// The button is not touched here; it changes through ShowClaimed once the reward panel's
    /// callback marks the row.
    /// </summary>
    public void Claim() => dailyRewards?.Claim();

    protected override void OnCreated() => claimButton.Clicked.Add(Claim);

    /// <summary>
    /// With a count of 3, rows 0 to 2 show the button.
    /// </summary>
    void ShowDue(int days) => claimButton.Node.SetActive(index < days);

    void ShowClaimed(bool claimed)
    {
        claimButton.Interactable = !claimed;
        claimButtonText.Text = Localization.GetText(claimed ? ClaimedKey : ClaimKey);
    }
}
