using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive.Saving;

namespace Garage.Tools;

/// <summary>Boots the real game on a headless host, for journeys, pictures and measurements.</summary>
public static class GameStart
{
    static readonly string[] FirstTutorialFlags = ["Guide1To4Finish", GameConstant.PersistentKey_AllGuideFinish];

    /// <summary>
    /// Before the game starts, makes the save as the first tutorial leaves it: one bay open, with its first two repairs.
    /// A save that is already that far is left as it is.
    /// </summary>
    public static void SkipFirstTutorial()
    {
        if (RyPrefs.GetBool(FirstTutorialFlags[0], false, true))
            return;

        foreach (var flag in FirstTutorialFlags)
            RyPrefs.SetBool(flag, true, true);
        foreach (
            var skill in new[]
            {
                "Scenes1BuildConfig.Repair",
                "Scenes1RepairPoint1Config.Props2",
                "Scenes1RepairPoint1Config.Props3",
            }
        )
            new DoublePersistentProperty(skill).Value = 1;
    }

    extension(HeadlessHost host)
    {
        /// <summary>Starts the game and waits until the launch screen has gone.</summary>
        public HeadlessHost Boot()
        {
            host.Start();
            return host.AwaitScene();
        }

        public HeadlessHost BootAfterTutorial()
        {
            SkipFirstTutorial();
            return host.Boot();
        }

        /// <summary>Waits for the change of scene under way to end.</summary>
        public HeadlessHost AwaitScene()
        {
            host.RunUntil(() => !SceneManager.instance.loadingScene);
            return host;
        }
    }
}
