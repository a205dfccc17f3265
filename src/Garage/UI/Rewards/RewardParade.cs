using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.UI.Rewards;

/// <summary>A reward as the popup shows it: its picture and its text, such as "+30".</summary>
public readonly record struct ShownReward(Sprite? Icon, string Text);

/// <summary>
/// Shows rewards one after another in <see cref="InvestRewardDetailsPanel"/> over <see cref="InvestRewardBGPanel"/>:
/// each for a second, with half a second between them, so the second shows at 1.5 s, the third at 3 s and the fourth
/// at 4.5 s. It only shows: whatever it shows must already be in the wallet, so that quitting during it loses nothing.
/// Its timers run on game time and belong to nobody, so closing the panel that started it does not cut it short.
/// </summary>
public static class RewardParade
{
    public const string Backdrop = nameof(InvestRewardBGPanel);
    public const string Popup = nameof(InvestRewardDetailsPanel);

    public const float ShowSeconds = 1;

    /// <summary>Lets the popup's closing finish before it opens again.</summary>
    public const float GapSeconds = 0.5f;

    /// <summary>A run is on screen; one started now would run over it.</summary>
    public static bool IsShowing => Panel.IsOpened(Backdrop);

    /// <summary>When the reward at <paramref name="index"/> pops up, in seconds from the start.</summary>
    public static float StartOf(int index) => index * (ShowSeconds + GapSeconds);

    /// <summary>How long a run of <paramref name="count"/> rewards stays on screen.</summary>
    public static float Length(int count) => count == 0 ? 0 : StartOf(count - 1) + ShowSeconds;

    /// <summary>Shows the rewards in turn, closes the backdrop with the last, and then runs <paramref name="then"/>.</summary>
    public static void Show(IReadOnlyList<ShownReward> rewards, Action? then = null)
    {
        if (rewards.Count == 0)
        {
            then?.Invoke();
            return;
        }
        Panel.Open(Backdrop);
        ShowFrom(rewards, 0, then);
    }

    /// <summary>Shows one reward for a second.</summary>
    public static void Show(Sprite? icon, string text, Action? then = null) =>
        Show([new ShownReward(icon, text)], then);

    static void ShowFrom(IReadOnlyList<ShownReward> rewards, int index, Action? then)
    {
        var reward = rewards[index];
        Panel.Open<InvestRewardDetailsPanel>(Popup)?.Setup(reward.Icon, reward.Text);
        Timer.Register(
            ShowSeconds,
            () =>
            {
                Panel.Close(Popup);
                if (index + 1 < rewards.Count)
                {
                    Timer.Register(GapSeconds, () => ShowFrom(rewards, index + 1, then));
                    return;
                }
                Panel.Close(Backdrop);
                then?.Invoke();
            }
        );
    }
}
