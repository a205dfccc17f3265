using Garage.Game.Wallet;

namespace Garage.UI.Panels;

/// <summary>The end of a round, with an offer to remove the ads for those who still see them.</summary>
public sealed class GameOverPanel : Panel
{
    Node? noAdsButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        noAdsButton = Node.FindDeep("NoAds");
    }

    protected override void Update() => noAdsButton?.SetActive(!DataManager.instance.noAds);
}
