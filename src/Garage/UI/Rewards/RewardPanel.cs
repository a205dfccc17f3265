/*
 * Opens the panel, loads the rewards into the pack and pops them in; both Open overloads end in
 * Present, provided the panel opens.
 */
using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.UI.Rewards;

/// <summary>Pops a row of rewards in, one after another, and then closes itself.</summary>
public sealed class RewardPanel : Panel
{
    public float itemPopupTime { get; init; } = 0.3f;
    public float itemPopupInterval { get; init; } = 0.2f;
    public float closeDelay { get; init; } = 1;
    public required RewardPackItem rewardPackItem { get; init; }

    public static void Open(Action? onClose, Sprite? icon, string countText) =>
        Open(onClose, [new CommonReward(icon, countText)]);

    public static void Open(Action? onClose, IReward[] rewards) =>
        Open<RewardPanel>(nameof(RewardPanel), null, onClose)?.Present(rewards);

    void Present(IReward[] rewards)
    {
        rewardPackItem.Load(rewards);
        // The delay counts from the end of the last popup: with the default times, three items
        // finish at 0.7 s and closing starts at 1.7 s.
        rewardPackItem.PopupInOrder(itemPopupTime, itemPopupInterval, () => After(closeDelay, Close));
    }
}
