using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using Garage.Tutorial.NextGarage;

namespace Garage.Tools.Shots;

/// <summary>The billboard guide's arrow over the billboard, in a tall window and a wide one.</summary>
public sealed class BillboardGuideShots : IShots
{
    public void Take(Studio studio)
    {
        Playtest.WriteFinishedTutorials();
        new BoolPersistentProperty("GuideUpgradeAdSendMoney").Value = false;
        var host = studio.Host.StartGame();
        Playtest.Raise(GameDataType.WashPoint, 1, 2, 10);
        new TutorialPlayer(host).PlayUntil(() => TutorialPlayer.CurrentStep is GuideUpgradeAdStepSendMoneyAndFollowAd);
        host.Run(2);
        studio.CaptureBoth("billboard-guide");
    }
}
