/*
 * Draws one day of the check-in ladder from its reward. Setup fills in the icon and the day's
 * heading, InitFrame picks the frame and tick from the state, and InitStyle lays out the prize by
 * its type. The cell does not watch the reward, so the panel has to call Setup again after a state
 * changes. A cell can be set up repeatedly, so each pass also resets what an earlier one may have
 * left showing.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;

namespace Garage.Missions.CheckIn;

/// <summary>One day on the check-in panel: its number or "Today", its prize, and a tick once it is taken.</summary>
public sealed class CheckInCell : Component
{
    public const string DayLK = "DailyRewardTittle2";
    public const string TomorrowLK = "DailyRewardTittle3";
    public const string TodayLK = "DailyRewardTittle4";
    /// <summary>
    /// Path of a frame sprite; with Blueframe it becomes "CheckIn/Blue". Changing a colour constant
    /// therefore changes which asset is loaded.
    /// </summary>
    public const string prefix = "CheckIn/{0}";
    public const string Blueframe = "Blue";
    public const string Orangeframe = "Orange";
    public const string Purpleframe = "Purple";
    public const string Redframe = "Red";

    public required Label m_DayText { get; init; }
    public required Image m_FrameImg { get; init; }
    public required Image m_IconImg { get; init; }
    public required Label m_NameText { get; init; }
    public required Node m_CollectedMask { get; init; }
    public required Label m_ValueStyle0Text { get; init; }
    public required Label m_ValueStyle1Text { get; init; }
    public required Label RewardNameText { get; init; }

    /// <summary>
    /// Null until the first Setup.
    /// </summary>
    public CheckInReward? m_RewardInfo { get; private set; }

    /// <summary>
    /// Switches the label's parent, so whatever else sits under that node shows and hides with it.
    /// The label must have a parent.
    /// </summary>
    public bool m_Value0Actiave
    {
        get => m_ValueStyle0Text.Node.Parent!.ActiveSelf;
        set => m_ValueStyle0Text.Node.Parent!.SetActive(value);
    }

    public bool m_Value1Actiave
    {
        get => m_ValueStyle1Text.Node.Parent!.ActiveSelf;
        set => m_ValueStyle1Text.Node.Parent!.SetActive(value);
    }

    public bool mRewardNameTextActiave
    {
        get => RewardNameText.Node.Parent!.ActiveSelf;
        set => RewardNameText.Node.Parent!.SetActive(value);
    }

    public static Sprite? GetFrameSpriteByName(string name) =>
        ResourceManager.instance.LoadSprite(string.Format(CultureInfo.InvariantCulture, prefix, name));

    public void Setup(CheckInReward reward)
    {
        m_RewardInfo = reward;
        m_IconImg.Sprite = reward.icon;
        // A day taken today falls to the last case and shows its number again; "Today" is kept for
        // a day still to be taken.
        m_DayText.Text = reward.state switch
        {
            CheckInRewardState.Next => Localization.GetMultilineText(TomorrowLK),
            CheckInRewardState.Pending => Localization.GetMultilineText(TodayLK),
            _ => Localization.Format(DayLK, reward.day),
        };
        InitFrame(reward);
        InitStyle(reward);
    }

    protected override void OnStarted() => LocalFonts.Apply(m_DayText, m_NameText);

    void InitFrame(CheckInReward reward)
    {
        // Red marks the last day while it waits or once it is taken. When it is due or next,
        // purple or orange wins, so its place in the ladder no longer shows.
        var plain = reward.isLast ? Redframe : Blueframe;
        var (frame, collected) = reward.state switch
        {
            CheckInRewardState.Collected or CheckInRewardState.CollectedToday => (plain, true),
            CheckInRewardState.Pending => (Purpleframe, false),
            CheckInRewardState.Next => (Orangeframe, false),
            _ => (plain, false),
        };
        m_FrameImg.Sprite = GetFrameSpriteByName(frame);
        m_CollectedMask.SetActive(collected);
    }

    void InitStyle(CheckInReward reward)
    {
        var amount = reward.amount.ToString(CultureInfo.InvariantCulture);
        switch (reward.rewardType)
        {
            case CheckInRewardType.Diamond:
                // Cleared because an earlier Setup may have left a name here.
                m_NameText.Text = "";
                m_ValueStyle0Text.Text = "×" + amount;
                (m_Value0Actiave, m_Value1Actiave) = (true, false);
                break;
            case CheckInRewardType.Profit:
                // The amount of a Profit day is in minutes, so the coins it is worth are shown
                // instead, undoubled. They are worked out from the income at the time of Setup and
                // do not follow it afterwards.
                m_NameText.Text = "+" + reward.GetProfit(1);
                (m_Value0Actiave, m_Value1Actiave) = (false, false);
                break;
            // Cards and card boxes show their name, with the count in the second style.
            default:
                m_NameText.Text = reward.GetRewardNameLocalized();
                m_ValueStyle1Text.Text = amount;
                (m_Value0Actiave, m_Value1Actiave) = (false, true);
                break;
        }
    }
}
