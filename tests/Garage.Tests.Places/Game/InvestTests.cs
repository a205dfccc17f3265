/*
 * Checks when the invest reward becomes due, by writing a video count and a start time into the
 * save before the garage starts and reading the flag after a short run.
 */
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Tests.Fixtures;
using static Garage.Tests.Fixtures.SmallGarage;

namespace Garage.Tests.Game;

public sealed class InvestTests
{
    [Theory]
    [InlineData(2, 15.9, false, false)]
    [InlineData(2, 16, false, true)]
    [InlineData(0, 16, false, false)]
    [InlineData(6, 1, false, true)]
    [InlineData(6, 1, true, false)]
    public void The_reward_is_due_after_sixteen_hours_or_six_videos(int videos, double hours, bool adFree, bool due) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage();
            new IntPersistentProperty("investNum").Value = videos;
            new DateTimePersistentProperty("investCountTimeNum").Value = Time.Now.AddHours(-hours);
            garage.Start();
            if (adFree)
                IAPResults.SetPurchase(IAPType.RemoveAD);

            // Cleared after the start, so a true result can only have been set during the 0.4
            // seconds that follow.
            Data.canReceiveInvestReward = false;
            garage.Host.Run(0.4);

            Assert.Equal(due, Data.canReceiveInvestReward);
        });
}
