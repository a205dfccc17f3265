using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.UI;

public sealed class RewardParadeTests
{
    static string? Shown =>
        Panel.GetExist<InvestRewardDetailsPanel>(RewardParade.Popup) is { IsClosing: false } popup && popup.IsOpened()
            ? popup.amountText.Text
            : null;

    [Fact]
    public void Rewards_pop_up_one_by_one_every_second_and_a_half_over_the_backdrop_and_leave_together() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var finished = 0;
            RewardParade.Show(
                [new(null, "+100"), new(null, "+30"), new(null, "+1"), new(null, "+2")],
                () => finished++
            );

            var seen = new List<(string?, bool)>();
            double clock = 0;
            foreach (var moment in new[] { 0.1, 1.2, 1.6, 3.1, 4.6, 5.4 })
            {
                host.Run(moment - clock);
                clock = moment;
                seen.Add((Shown, RewardParade.IsShowing));
            }
            host.Run(0.5);

            Assert.Equal([("+100", true), (null, true), ("+30", true), ("+1", true), ("+2", true), ("+2", true)], seen);
            Assert.Equal((null, false, 1), (Shown, RewardParade.IsShowing, finished));
            Assert.Equal(5.5f, RewardParade.Length(4));
        });
}
