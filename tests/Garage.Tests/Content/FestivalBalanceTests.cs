using Garage.Content;
using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Tools.Play;

namespace Garage.Tests.Content;

public sealed class FestivalBalanceTests
{
    // A showroom takes every checked car while it is free and pays the first bays' first-level figures times its
    // takings, so its takings must outgrow the raised bays that would have had the car. By stage: a fresh festival with
    // the showroom as it comes; every area built with every item at level 1, then 3, and the showrooms raised about as
    // far as their price lets a player of that stage.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(3, 10)]
    public void Three_showrooms_raised_as_far_as_the_festival_add_to_its_income(int items, int showroom)
    {
        var (with, without) = (FestivalIncome(items, 3, showroom), FestivalIncome(items, 0, showroom));
        Assert.True(
            with > without,
            $"items at level {items}, showrooms at {showroom}: {with:F0} with, {without:F0} without"
        );
    }

    static double FestivalIncome(int items, int showrooms, int showroomLevel) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            Playtest.WriteFinishedTutorials();
            Playtest.SaveGarage(GameConfig.FirstEventSerial);
            host.StartGame();
            if (items > 0)
                foreach (var area in Enum.GetValues<GameDataType>().Where(kind => kind.IsArea()))
                    if (area != GameDataType.BuildSuper)
                        Playtest.Build(area);
            foreach (var item in Playtest.Items().Where(item => item.datType != GameDataType.Super))
                Playtest.Raise(item, items);
            Playtest.Build(GameDataType.BuildSuper, showrooms);
            foreach (var item in Playtest.Items().Where(item => item.datType == GameDataType.Super))
                Playtest.Raise(item, showroomLevel);
            host.Run(60);
            var start = GameHelper.CoinBalance();
            host.Run(300);
            return GameHelper.CoinBalance() - start;
        });
}
