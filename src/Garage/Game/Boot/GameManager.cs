using Garage.Core;
using Garage.Platform;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Downloads;
using Garage.Platform.Languages;
using Garage.Platform.Market;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Game.Boot;

/// <summary>The application: it starts the platform's services and the managers that live for the whole run.</summary>
public class GameManager : BaseManager<GameManager>
{
    public bool debug { get; init; } = true;
    public int frameRate { get; init; } = 60;

    /// <summary>A language to use in place of the system's.</summary>
    public SystemLanguage testLanguage { get; init; }

    /// <summary>The templates of the managers to start, in order.</summary>
    public IReadOnlyList<Template> managers { get; init; } = [];

    public bool isQuiting { get; private set; }
    public int reviveCount { get; set; }
    public double gameStartTime { get; private set; }
    public double interstitialTime { get; private set; } = -1;

    public void OnGameStart()
    {
        reviveCount = 0;
        VaRuvadorur.LogEvent("Game", "Start");
        gameStartTime = Time.Real;
        if (interstitialTime < 0)
            interstitialTime = gameStartTime;
    }

    public void OpenGameOver() => Panel.Open("GameOverPanel");

    public void OpenRevive() => Panel.Open("RevivePanel");

    // Each step is guarded, so that one that fails on a damaged save does not keep the others from running.
    protected override void Initialize()
    {
        Log.Enabled = debug;
        Log.Guard(GuideStateManager.WipeUnfinishedSave);
        Log.Guard(CountryABC.Instance.InitCountry);
        Localization.TestLanguage = testLanguage;
        Log.Guard(Localization.Init);
        Log.Guard(RyFileLoader.Init);
        Log.Guard(RyImageLoader.Init);
        Log.Guard(PlatformServices.Social.Initialize);
        Log.Guard(InitManagers);
        Log.Guard(InitConfig);
        Screen.TargetFrameRate = frameRate;
        Log.Guard(PlatformServices.Analytics.Initialize);
    }

    protected virtual void InitManagers()
    {
        foreach (var manager in managers)
            Log.Guard(() => manager.Instantiate());
    }

    protected virtual void InitConfig() => OnInitConfig();

    protected virtual void OnInitConfig() => ReRur.Initialize();

    protected override void OnQuit()
    {
        Log.Info("OnApplicationQuit");
        isQuiting = true;
    }
}
