using Garage.Cars;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Tools.Play;
using Garage.UI.Rewards;

namespace Garage.Tests.UI;

public sealed class RewardClaimTests
{
    const string Reason = "Test";

    static RewardEffectSpawners Rewards => RewardEffectSpawners.instance;

    static RewardDCoinEffectSpawner Coins => Stage.Find<RewardDCoinEffectSpawner>(includeInactive: true)!;

    static string Counter => Coins.targetObserverObject!.Require<Label>().Text;

    static int IconsInFlight => Stage.FindAll<RewardDCoinEffect>().Count;

    [Fact]
    public void A_reward_is_credited_at_once_while_the_counter_waits_for_the_icons_and_ends_on_the_true_balance() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Rewards.ClaimCoinsWithSpecificCount(1000.0, 3, Reason);
            host.Run(0.5);
            Assert.Equal((1000, "0", 3), (GameHelper.CoinBalance(), Counter, IconsInFlight));

            Rewards.ClaimCoinsWithSpecificCount(10, 10, Reason);
            Playtest.GrantCoins(5);
            Assert.Equal(3 + 5, IconsInFlight);
            host.Run(3);

            Assert.Equal(("1,015", 0), (Counter, IconsInFlight));
        });

    [Fact]
    public void A_scene_with_a_coin_counter_of_its_own_gets_the_flying_coins() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (counter, icon) = (
                Coins.targetObserverObject!,
                Coins.target!.Node.Clone(Coins.target.Node.Parent).At(300, -600, 0)
            );
            icon.Add(new Consumables { m_CoinsText = counter, coinObj = icon });
            host.Step(2);

            Rewards.ClaimCoinsWithSpecificCount(1000.0, 1, Reason);

            host.RunUntil(
                () =>
                    Stage.Find<RewardDCoinEffect>() is { } coin
                    && Vector3.Distance(coin.Node.Position, icon.Position) < 10,
                withinSeconds: 3
            );
        });

    [Theory]
    [InlineData(500, 1)] // more icons than the pool holds
    [InlineData(0, 5)]
    [InlineData(700, 0)]
    [InlineData(1e30, 1)]
    [InlineData(double.NaN, 1)]
    public void No_claim_leaves_the_counter_frozen(double amount, double share) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Rewards.ClaimCoins(amount, share, Reason);
            host.Run(2);
            Playtest.GrantCoins(7);
            host.Run(2);

            Assert.False(Coins.claiming);
            Assert.Equal((double.IsNaN(amount) ? 7 : amount + 7).ToBigNumber(), Counter);
        });

    [Fact]
    public void Without_its_spawner_a_reward_is_still_credited() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var diamonds = GameHelper.DiamondBalance();
            foreach (var spawner in Rewards.Node.Children)
                spawner.SetActive(false);

            Assert.True(Rewards.ClaimCoinsWithSpecificCount(250.0, 5, Reason) && Rewards.ClaimDiamonds(25, 10, Reason));

            Assert.Equal((250, diamonds + 25), (GameHelper.CoinBalance(), GameHelper.DiamondBalance()));
        });

    [Fact]
    public void An_amount_that_is_no_number_reaches_neither_the_purse_nor_the_save() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var saved = host.Preferences.Snapshot();

            Assert.False(Rewards.ClaimCoinsWithSpecificCount(double.NaN, 5, Reason));

            Assert.Equal(saved, host.Preferences.Snapshot());
        });

    [Fact]
    public void An_icon_never_jumps_on_its_way_to_the_counter() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            Rewards.ClaimDiamonds(40, 1, Reason);
            var icons = Stage.FindAll<RewardDiamondEffect>().Select(icon => icon.Node).ToList();

            while (icons[0].ActiveSelf)
            {
                var before = icons.ConvertAll(icon => icon.LocalPosition);
                host.Step();
                Assert.All(icons, (icon, i) => Assert.InRange(Vector3.Distance(before[i], icon.LocalPosition), 0, 60));
            }
        });
}
