/*
 * Wears and unlocks outfits through the skin panel and checks the crew, their speed and the saved
 * values. One test runs in the usual game, the other in the market that Player.InMarket(2) sets
 * up, where cards unlock by watching videos. Saved state is checked by creating a persistent
 * property under the same key, which reads back what the game stored.
 */
using Garage.Cars.Staff;
using Garage.Collection.Skins;
using Garage.Collection.Skins.Panels;
using Garage.Game;
using Garage.Platform.Advertising;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;

namespace Garage.Tests.Collection;

public sealed class SkinPanelTests
{
    const int ClassicBlues = 5;
    const int SplashSuit = 2;

    [Fact]
    public void Wearing_an_outfit_dresses_the_crew_and_speeds_them_up_in_this_garage_only() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var panel = Panel.Open<SkinPanel>(GameConstant.Panel_Skin)!;
            player.Host.Run(0.6);
            var classic = panel.Cards.Single(card => card.Skin.ID == ClassicBlues);
            Assert.True(classic.EquipBtn.Node.ActiveInHierarchy);

            player.Click(classic.EquipBtn.Node);
            // The outfit multiplies speed by 1.1; taking it off below must bring the factor back
            // to 1, which means no change.
            Assert.Equal(1.1f, Yard.Repair.SkinEffectSpeedUp, tolerance: 1e-4);
            Assert.True(classic.UnEquipBtn.Node.ActiveInHierarchy);
            var worker = Stage
                .FindAll<GarageServer>()
                .First(server => server.ServerType == EGarageServerType.RepairMan);
            // Inactive nodes are included because the pieces of other outfits are switched off
            // rather than removed. Exactly the pieces named for this outfit may be active.
            Assert.All(
                worker.Node.Subtree(includeInactive: true).Where(piece => piece.Tag == StaffSkinComponent.SkinTag),
                piece => Assert.Equal(piece.Name == "RepairClassic", piece.ActiveSelf)
            );
            // The worn flag is stored per garage number, so wearing the outfit here must leave the
            // flag of garage 2 unset.
            Assert.False(new Garage.Reactive.Saving.BoolPersistentProperty($"Scene_2_Skin_EQUIP_{ClassicBlues}").Value);

            player.Click(classic.UnEquipBtn.Node);
            Assert.Equal(1, Yard.Repair.SkinEffectSpeedUp);
            Assert.Empty(player.Host.Complaints);
        });

    [Fact]
    public void In_the_video_market_a_club_outfit_unlocks_on_its_card_after_its_videos_and_keeps_the_count() =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(2);
            var panel = Panel.Open<SkinPanel>(GameConstant.Panel_Skin)!;
            player.Host.Run(0.6);
            // Cards in this market are of the UISkinC type, which adds the video button and the
            // counter text used below.
            var splash = (UISkinC)panel.Cards.Single(card => card.Skin.ID == SplashSuit);
            Assert.False(splash.Skin.Unlocked);

            foreach (var watched in Enumerable.Range(1, 3))
            {
                // A video has to be loaded before the button is of use, so the wait is repeated on
                // every pass. The 8 afterwards gives it time to end and the count time to rise:
                // 1/3, 2/3, 3/3.
                player.Host.RunUntil(ReRur.IsRewardedVideoReady);
                player.Pointer.Click(splash.watchAdBtn.Node);
                player.Pointer.Press();
                player.Pointer.Release();
                player.Host.Run(8);
                Assert.Equal($"{watched}/3", splash.sliderTxt.Text);
            }
            Assert.True(splash.Skin.Unlocked && splash.EquipBtn.Node.ActiveInHierarchy);
            // Unlocking does not clear the saved count: it stays at 3, under a key that contains
            // the skin's ID.
            Assert.Equal(3, new Garage.Reactive.Saving.IntPersistentProperty("Skin2NameCurCount").Value);
        });
}
