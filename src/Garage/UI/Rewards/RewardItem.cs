/*
 * Copies a reward's picture and text into its widgets on Load; Unload drops the picture alone and
 * leaves the text standing.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Rewards;

/// <summary>The view of one reward.</summary>
public class RewardItem : Component
{
    public Image? iconImage { get; init; }
    public required Label countText { get; init; }

    public virtual void Load(IReward reward)
    {
        if (iconImage is not null)
            (iconImage.Sprite, iconImage.KeepAspect) = (reward.iconSprite, true);
        countText.Text = reward.countText;
    }

    public virtual void Unload() => iconImage?.Sprite = null;
}
