using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Store.Club;
using Garage.Store.Shop;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tests.UI;

/// <summary>The shop's jumps to its sections, and the light that the club's offer sets running once it has settled.</summary>
public sealed class ShopButtonsTests
{
    [Fact]
    public void In_the_festival_the_shop_jumps_to_its_boosters_and_back_to_its_diamonds() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () => Playtest.SaveGarage(GameConfig.FirstEventSerial));
            var shop = Panel.Open<ActivityStorePanel>(nameof(ActivityStorePanel))!;
            player.Host.Run(1);
            Assert.True(shop.jumpButtons!.ActiveSelf);
            var list = shop.ContentTrans;

            player.Click("Jumps/ToDiamonds");
            var atDiamonds = list.Content.AnchoredPosition.Y;
            Assert.True(atDiamonds > 0);
            player.Click("Jumps/ToOffers");
            Assert.True(list.Content.AnchoredPosition.Y < atDiamonds);
            Assert.InRange(Top(shop.strengthenPackagesObj!) - list.Viewport.ScreenRect.Max.Y, -2, 2);
        });

    [Fact]
    public void Outside_the_festival_the_shop_has_no_jumps() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var shop = Panel.Open<ActivityStorePanel>(nameof(ActivityStorePanel))!;
            player.Host.Run(1);
            Assert.False(shop.jumpButtons!.ActiveSelf || shop.strengthenPackagesObj!.ActiveSelf);
        });

    [Fact]
    public void The_club_offer_settles_and_then_sets_a_light_running_over_its_button() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var offer = Panel.Open<SubscribePanel>(SubscribeControl.PanelName)!;
            var animator = offer.uiAnimator!;
            player.Host.Step(2);
            Assert.False(animator.GetBool(SubscribePanel.ShineFlag));
            var shine = offer.subButton.Node.FindDeep("Shine")!;
            var rest = shine.LocalPosition;

            player.Host.Run(1.5);
            Assert.True(animator.GetBool(SubscribePanel.ShineFlag));
            Assert.Equal("Shine", animator.State);
            Assert.NotEqual(rest, shine.LocalPosition);
        });

    static float Top(Node node) => node.Rect.ScreenRect.Max.Y;
}
