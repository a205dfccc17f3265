using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Collection.Directors.Panels;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.Directors;

namespace Garage.Tests.Journeys;

/// <summary>The director guide, played to its end by the pointer, and the game killed, not quit, a moment after.</summary>
public sealed class DirectorGuideKillJourneys
{
    [Theory]
    [InlineData(0.0)] // before the last of it can reach the disk
    [InlineData(1.5)]
    public void A_kill_after_the_director_guide_leaves_the_director_at_work_and_the_guide_done(double secondsBeforeKill)
    {
        using var folder = new TempFolder();
        var plain = Fresh.Run(() =>
        {
            // Ending the host without a quit leaves on the disk what a kill leaves.
            using var host = Playtest.OnDisk(folder);
            Playtest.WriteFinishedTutorials();
            new BoolPersistentProperty("GuideDirectorCardInComplete").Value = false;
            host.StartGame();
            var withoutDirector = Player.Tyres().effect;
            Playtest.Build(GameDataType.BuildRepair, 3);
            host.RunUntil(() => TutorialPlayer.CurrentStep is GuideDriectorStep1, withinSeconds: 8);
            new TutorialPlayer(host).PlayRunningGuide();
            host.Run(secondsBeforeKill);
            return withoutDirector;
        });
        Fresh.Run(() =>
        {
            using var host = Playtest.OnDisk(folder, start: HeadlessHost.DefaultStart.AddMinutes(1)).StartGame();
            host.Run(3);
            // A kill may land before the guide's last steps were saved: it takes up where the disk left it.
            new TutorialPlayer(host).PlayRunningGuide();

            var rosa = DirectorCardManager.GetDirectorCardInfo(DirectorBoxPopupPanel.GuideDirector)!;
            Assert.True(rosa.IsOwned);
            Assert.Equal(nameof(DirectorAreaType.Scenes1RepairPoint), rosa.directorArea.Value);
            var area = DirectorAreaManager.mInstance!.Areas.Single(point =>
                point.type == DirectorAreaType.Scenes1RepairPoint
            );
            Assert.True(area.directorObj.IsAlive() && !area.addObj.ActiveSelf);
            Assert.Equal(plain * (1 + rosa.Percent / 100), Player.Tyres().effect, tolerance: 1e-6 * plain);
            Assert.True(GuideStateManager.instance.GuideDirectorCardInComplete.Value);
            Assert.False(GuideStateManager.instance.InGuide);
            Assert.Null(TutorialPlayer.CurrentStep);
            var freeBoxAt = new DateTimePersistentProperty("directorFreeboxTime", DateTime.MinValue, true).Value;
            Assert.InRange((Time.Now - freeBoxAt).TotalSeconds, 0, DirectorBoxStorePanel.FreeBoxCooldownSeconds);
        });
    }
}
