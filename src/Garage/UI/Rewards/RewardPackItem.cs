/*
 * Fills a container's children with rewards by position, adding views when there are too few, and
 * can pop the children in one after another.
 */
using System.Globalization;
using Garage.Engine.Animation;

namespace Garage.UI.Rewards;

/// <summary>A row or grid of reward views, which grows to hold what it is given.</summary>
public class RewardPackItem : Component
{
    /// <summary>Its own node when unset.</summary>
    public Node? rewardItemParent { get; init; }

    /// <summary>The first item when unset.</summary>
    public Template? rewardItemPrefab { get; init; }

    Node Items => rewardItemParent ?? Node;

    public virtual void Load(IReadOnlyList<IReward> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            // With two views and three rewards, only the third is instantiated. Without a prefab
            // the container needs at least one child to copy.
            var child =
                i < Items.ChildCount
                    ? Items.Children[i]
                    : (rewardItemPrefab ?? Template.Of(Items.Children[0])).Instantiate(Items);
            if (child.Get<RewardItem>() is not { } item)
                continue;
            child.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            item.Load(rewards[i]);
        }
    }

    public virtual void Unload()
    {
        foreach (var child in Items.Children)
            child.Get<RewardItem>()?.Unload();
    }

    public void PopupInOrder(float time, float interval, Action? onPopup)
    {
        Tween? last = null;
        foreach (var (index, child) in Items.Children.Index())
        {
            // Completing an earlier popup restores the full scale before it is read; a half-grown
            // one would become the new target.
            child.KillTweens(complete: true);
            var scale = child.LocalScale;
            last = child.Scaled(0).ScaleTo(scale, time).SetDelay(index * interval).SetEase(Ease.OutBack);
        }
        // An empty row has no tween to wait for, so the callback runs at once and the caller still
        // moves on.
        if (last is null)
            onPopup?.Invoke();
        else if (onPopup is not null)
            last.OnComplete(onPopup);
    }
}
