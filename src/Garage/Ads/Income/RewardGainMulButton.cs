/*
 * Keeps the HUD button in step with two values of RewardGainMultiplierManager: the text of the
 * time left and whether the boost is on. OnStarted puts the nodes in their unboosted pose,
 * subscribes, then calls both handlers once with the current values, so a boost already running
 * shows without waiting for a change. A press opens the panel and changes nothing in the boost.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Ads.Income;

/// <summary>The HUD's double-income button. While the boost is on, its picture makes way for the time left.</summary>
public sealed class RewardGainMulButton : Component
{
    public required Button button { get; init; }
    public required Node icon { get; init; }
    public required Node iconInPos { get; init; }
    public required Node iconOutPos { get; init; }
    public required Node timeTextLabel { get; init; }
    public required Label timeText { get; init; }
    public float animDuration { get; init; } = 0.5f;

    static Vector3 Folded => new(0, 1, 1);

    protected override void OnStarted()
    {
        var boost = RewardGainMultiplierManager.instance;
        icon.LocalPosition = iconInPos.LocalPosition;
        timeTextLabel.LocalScale = Folded;
        boost.remainTimeStr.AddObserver(ShowTime, owner: this);
        boost.rewardGainEnableState.AddObserver(Unfold, owner: this);
        ShowTime(boost.remainTimeStr.Value);
        Unfold(boost.rewardGainEnableState.Value);
        button.Clicked.Add(OpenPanel);
    }

    static void OpenPanel()
    {
        Panel.Open(GameConstant.Panel_RewardGainMultiplier);
        UiSounds.Open();
    }

    void ShowTime(string time) =>
        timeText.Text = RewardGainMultiplierManager.IsEndless
            ? Localization.GetMultilineText("DoubleIncomeIapForver3")
            : time;

    void Unfold(bool boosted)
    {
        var ease = boosted ? Ease.OutSine : Ease.Linear;
        // The boost can switch again before the last animation has finished. Stopping both tweens
        // first keeps an old one from pulling a node against the new one.
        Tween.KillAll(icon);
        Tween.KillAll(timeTextLabel);
        icon.LocalMoveTo((boosted ? iconOutPos : iconInPos).LocalPosition, animDuration).SetEase(ease);
        timeTextLabel.ScaleTo(boosted ? Vector3.One : Folded, animDuration).SetEase(ease);
    }
}
