using Garage.Engine.Widgets;

namespace Garage.UI.Rewards;

/// <summary>Anything that can be shown as a reward: a picture with a text under it.</summary>
public interface IReward
{
    Sprite? iconSprite { get; }
    string countText { get; }
}

/// <summary>A reward that is nothing but its picture and text.</summary>
public sealed record CommonReward(Sprite? icon, string count) : IReward
{
    public Sprite? iconSprite => icon;
    public string countText => count;
}
