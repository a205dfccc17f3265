/*
 * Checks the rules for wearing skins below the panel: first on a Wardrobe built by hand, then on a
 * SkinManagerC put in place of the game's own. A wardrobe changes the worn skin, the speed of the
 * yard's crew and the saved flags together, so the tests look at all three. The flags are kept per
 * garage, which is why a skin can be off here and still worn in the second one.
 */
using Garage.Collection.Skins;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Collection;

public sealed class SkinTests
{
    [Fact]
    public void A_skin_replaces_the_one_worn_and_taking_off_another_leaves_it_on() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Both skins are for the wash crew, so they compete for the same place.
            var wardrobe = new Wardrobe([Overalls(1, speed: 1.5f), Overalls(2, speed: 2)], []);
            var (first, second) = (wardrobe.Skins[0], wardrobe.Skins[1]);

            wardrobe.PutOn(first, everywhere: true);
            wardrobe.PutOn(second, everywhere: false);
            // The speed is 2, not 1.5 times 2: the second skin replaces the first instead of
            // adding to it. It was put on for this garage alone, so the first one's flag in the
            // second garage survives.
            Assert.Equal((false, 2), (first.Equipped, Yard.Wash.SkinEffectSpeedUp));
            Assert.True(IsWornInSecondGarage(first));

            // The first skin is no longer worn here, so taking it off everywhere clears its flag
            // in the other garage but must not touch the second skin or the speed.
            wardrobe.TakeOff(first, everywhere: true);
            Assert.Equal((second, 2), (wardrobe.Worn(ESkinType.WashMan), Yard.Wash.SkinEffectSpeedUp));
            Assert.False(IsWornInSecondGarage(first));

            var nextVisit = new Wardrobe(wardrobe.Skins.Select(skin => skin.SkinData), []);
            // The new wardrobe shares the skin data but not what was worn; Restore brings that
            // back from the saved flags.
            nextVisit.Restore();
            Assert.Equal(2, nextVisit.Product(ESkinEffctType.WashMan, ESkinEffectProp.ServiceSpeed));

            wardrobe.TakeOff(second, everywhere: false);
            Assert.Equal(1, Yard.Wash.SkinEffectSpeedUp);
            Assert.Empty(player.Host.Complaints);

            static bool IsWornInSecondGarage(Skin skin) =>
                new BoolPersistentProperty($"Scene_2_Skin_EQUIP_{skin.ID}").Value;
        });

    /// <summary>
    /// In market 0 the skin leaves profits alone, a factor of 1. In market 2 its 0.25 is added to
    /// the plain effect, which gives 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1.25)]
    public void A_skin_of_the_video_market_raises_profits_there_for_as_long_as_it_is_worn(int market, double factor) =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(market);
            // Although the property says MoveSpeed, the value ends up in the profit of the repair
            // point named by GameDataType.
            SkinEffect profit = new()
            {
                SkinEffctType = ESkinEffctType.RepairMan,
                SkinEffectProp = ESkinEffectProp.MoveSpeed,
                SkinEffctValue = 0.25f,
                GameDataType = GameDataType.RepairPoint,
            };
            // The game's own manager has to be gone at once, so that SkinManager.instance below is
            // the one created here with a single known skin.
            SkinManagerC.instance.Node.DestroyNow();
            Node.Create("Skins")
                .Add(
                    new SkinManagerC
                    {
                        SkinDatas =
                        [
                            new()
                            {
                                ID = 1,
                                SkinType = ESkinType.RepairMan,
                                SkinEffects = [profit],
                            },
                        ],
                    }
                );
            var (skins, plain) = (SkinManager.instance, Player.Tyres().effect);

            skins.SetupStateOfSkin(1, unlock: true, equip: true, equipAllOfScene: false);
            Assert.Equal(factor * plain, Player.Tyres().effect, tolerance: 1e-3);
            // The bonus does not cover the whole repair point: item 1 gets nothing even while the
            // skin is worn.
            Assert.Equal(0, skins.GetSkinEffect(GameDataType.RepairPoint, itemSerial: 1));

            skins.Equip(1, equip: false);
            // No tolerance here: after taking the skin off, the effect must be the very number
            // read before.
            Assert.Equal(plain, Player.Tyres().effect);
        });

    /// <summary>
    /// Builds a wash crew skin with one effect, whose value is a factor on service speed: 2 means
    /// twice as fast. The ID also becomes part of the saved key, so skins in one test need
    /// different ones.
    /// </summary>
    static SkinData Overalls(int id, float speed) =>
        new()
        {
            ID = id,
            SkinType = ESkinType.WashMan,
            SkinEffects =
            [
                new()
                {
                    SkinEffctType = ESkinEffctType.WashMan,
                    SkinEffectProp = ESkinEffectProp.ServiceSpeed,
                    SkinEffctValue = speed,
                },
            ],
        };
}
