using Garage.Ads;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Cards.Panels;

/// <summary>The cards panel: the boxes, which it always opens on, and the collection.</summary>
public sealed class CardsPanel : DialogPanel
{
    const float RedDotSeconds = 0.5f;
    const float SwitchBlockSeconds = 3.75f;

    // The second garage's button shows once the first has more stars than this, or once the second has been opened.
    const int SecondSceneStars = 2;

    static double nextCanSwitch;

    double nextRedDotCheck;

    public required Toggle cardCollectionButton { get; init; }
    public required Toggle boxesButton { get; init; }
    public required CardPanelCollectionArea cardCollectionArea { get; init; }
    public required CardPanelBoxesArea boxesArea { get; init; }
    public required Node collectionRedPoint { get; init; }
    public required Node boxRedPoint { get; init; }

    /// <summary>Which garage's cards these are. They only say so: a tap does nothing.</summary>
    public required Button scene1Btn { get; init; }

    public required Button scene2Btn { get; init; }
    public required Sprite sceneBtnNormal { get; init; }
    public required Sprite sceneBtnSelect { get; init; }

    /// <summary>One flag for each garage, of which the open one's is set.</summary>
    public bool[] sceneBtnSelectBool { get; private set; } = [];

    protected override bool IsFullScreen => true;

    protected override float CloseSeconds => 0.3f;

    /// <summary>Holds the tabs still while a level-up plays.</summary>
    public static void BlockForAWhile() => nextCanSwitch = Time.Real + SwitchBlockSeconds;

    public static bool CanSwitch => Time.Real >= nextCanSwitch;

    protected override void OnCreated()
    {
        base.OnCreated();
        var fill = ReRur.IsRewardedVideoReady() ? "Fill" : "UnFill";
        VaRuvadorur.LogEvent("AdsCardBox", fill, 0);
        VaRuvadorur.LogEvent("Ads", fill, 0);
        cardCollectionButton.Changed.Add(on => OnTab(on, showCollection: true));
        boxesButton.Changed.Add(on => OnTab(on, showCollection: false));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        collectionRedPoint.SetActive(CardManager.instance.CheckCollectRedPoint());
        boxesButton.SetWithoutNotify(true);
        cardCollectionButton.SetWithoutNotify(false);
        MarkScene();
        Show(collection: false);
        var config = GameConfig.instance;
        scene2Btn.Node.SetActive(config.GetSceneLevel(GameConfig.FirstSceneSerial) > SecondSceneStars);
        config.lockScene2.AddObserver(unlocked => scene2Btn.Node.SetActive(unlocked), this);
    }

    protected override void Update()
    {
        if (Time.Real < nextRedDotCheck)
            return;
        nextRedDotCheck = Time.Real + RedDotSeconds;
        var data = GameDataManager.instance;
        collectionRedPoint.SetActive(CardManager.instance.showCollectRedPoint);
        boxRedPoint.SetActive(
            (data.adsBoxNum.Value > 0 && ReRur.IsRewardedVideoReady())
                || data.freeBoxNum.Value > 0
                || data.freeGoldBoxNum.Value > 0
        );
    }

    void MarkScene()
    {
        var config = GameConfig.instance;
        sceneBtnSelectBool = new bool[config.sceneConfigs.Count];
        // The first two garages have a button each; any other counts as the first.
        var chosen = config.CurrentSceneIndex == 1 ? 1 : 0;
        if (chosen < sceneBtnSelectBool.Length)
            sceneBtnSelectBool[chosen] = true;
        foreach (var (index, button) in new[] { scene1Btn, scene2Btn }.Index())
            if (button.TargetGraphic is Image face)
                face.Sprite =
                    index < sceneBtnSelectBool.Length && sceneBtnSelectBool[index] ? sceneBtnSelect : sceneBtnNormal;
    }

    void OnTab(bool on, bool showCollection)
    {
        if (!on)
            return;
        if (!CanSwitch)
        {
            // The tab that was on stays on.
            (showCollection ? boxesButton : cardCollectionButton).IsOn = true;
            return;
        }
        UiSounds.Play("ui_button_click");
        Show(showCollection);
    }

    void Show(bool collection)
    {
        cardCollectionArea.Node.SetActive(collection);
        boxesArea.Node.SetActive(!collection);
        if (collection)
            cardCollectionArea.Init();
        else
            boxesArea.Init();
    }
}
