/*
 * Opens, replaces and closes the script-driven windows. OnCreated has to start the bindings and
 * register the view locator before Create can load anything; OnStarted then makes the container
 * and reads the scene's serial. The Show methods build a window through Create, put arguments into
 * its Script table and only then display it. An upgrade window is closed by a click on its own
 * back button, other windows by Dismiss. Before a scene loads, open windows are dismissed first
 * and ShutDown stops the bindings after them.
 */
using Garage.Core;
using Garage.Engine.Scripting.Windows;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Tables;

namespace Garage.UI.Windows;

/// <summary>The scene's door to the scripted windows: it starts their interpreter, opens them with their arguments and closes them.</summary>
public sealed class Launch : Singleton<Launch>
{
    const string UpgradeWindowPath = "UI/Upgrade/ItemUpgradeWindow";
    const string ManagementWindowPath = "UI/Management/ManagementWindow";

    readonly ResourcesViewLocator locator = new();
    GlobalWindowManager? globalWindowManager;
    LuaBindingBundle? m_LuaBindingBundle;
    WindowContainer? winContainer;
    /// <summary>
    /// Read once in OnStarted, and passed to scripts as sceneIndex wherever the caller names no
    /// scene.
    /// </summary>
    int m_CurrentSceneSerial;
    long upgradeOpenedAtFrame = -1;

    static ApplicationContext context => ApplicationContext.Current;

    /// <summary>Opens the one upgrade window, in place of any that is open. Of two requests in one frame, the first wins.</summary>
    public void ShowUpgradeWindow(GameDataType dataType, int sceneIndex, int serial, int defaultSelectIndex)
    {
        if (upgradeOpenedAtFrame == Time.Frame)
            return;
        // Recorded before loading, so a request whose window fails to load still uses up the
        // frame.
        upgradeOpenedAtFrame = Time.Frame;

        var previous = winContainer?.Find<ItemUpgradeLuaWindow>();
        // True when no upgrade window is showing. Replacing one that is already up skips the
        // animation, so the new window takes its place without sliding in. This has to be read
        // before Dismiss changes the old window's state.
        var slidesIn = previous is not { IsShown: true };
        previous?.Dismiss(animated: false);
        if (Create<ItemUpgradeLuaWindow>(UpgradeWindowPath, sceneIndex) is not { } window)
            return;
        // Create has already set sceneIndex. These follow it because they need the window's
        // Script, and come before Show so that the script can read them once it is shown.
        window.Script["dataType"] = dataType;
        window.Script["serial"] = serial;
        window.Script["defaultItemIndex"] = defaultSelectIndex;
        Show(window, slidesIn);
    }

    public void ShowUpgradeWindow(GameDataType dataType, int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(dataType, m_CurrentSceneSerial, serial, defaultSelectIndex);

    public void ShowRepari(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.RepairPoint, serial, defaultSelectIndex);

    public void ShowWash(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.WashPoint, serial, defaultSelectIndex);

    public void ShowParkSpace(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.ParkingLot, serial, defaultSelectIndex);

    public void ShowAdRate(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.AdRateConfig, serial, defaultSelectIndex);

    public void ShowNoDust(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.NoDustPoint, serial, defaultSelectIndex);

    public void ShowModification(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.ModificationWorkshop, serial, defaultSelectIndex);

    public void ShowSuper(int serial, int defaultSelectIndex) =>
        ShowUpgradeWindow(GameDataType.Super, serial, defaultSelectIndex);

    /// <summary>
    /// Stores have no serial of their own here, so the window is given 1.
    /// </summary>
    public void ShowStore(GameDataType dataType, int defaultSelectIndex) =>
        ShowUpgradeWindow(dataType, 1, defaultSelectIndex);

    public void ShowManagement(int pageIndex)
    {
        if (Create<ManagementWindow>(ManagementWindowPath, m_CurrentSceneSerial) is not { } window)
            return;
        window.Script["pageIndex"] = pageIndex;
        Show(window, animated: true);
    }

    public void ShowManagementPromo()
    {
        // The promotions page is reached by clicking its button, which waits for the callback from
        // Show.
        if (Create<ManagementWindow>(ManagementWindowPath, m_CurrentSceneSerial) is { } window)
            Show(window, animated: false, () => Press(window, "Switch/PROMO"));
    }

    public void CloseWindow<T>()
        where T : Window
    {
        // Null when no such window is open, and then both steps below do nothing. The cost button
        // is hidden only on an upgrade window, before its closing starts.
        var window = winContainer?.Find<T>();
        (window as ItemUpgradeLuaWindow)?.Node.Find("Content/Detail/CostButton")?.SetActive(false);
        Close(window);
    }

    /// <summary>What the back key does when no panel is open.</summary>
    public void CloseTopWindow() => Close(winContainer?.Top);

    public bool IsWindowOpened<T>()
        where T : Window => winContainer?.Find<T>() is not null;

    protected override void OnCreated()
    {
        globalWindowManager =
            Stage.Find<GlobalWindowManager>()
            ?? throw new InvalidOperationException("Not found the GlobalWindowManager.");
        m_LuaBindingBundle = new LuaBindingBundle(context, WindowBindings.Create());
        m_LuaBindingBundle.Start();
        context.Register<IViewLocator>(locator);
        GameConfig.instance.onPrepareToLoadScene += OnPrepareToLoadScene;
    }

    protected override void OnStarted()
    {
        // Until this has run the container is null: lookups find no window, and a load falls back
        // to the locator's default container.
        winContainer = globalWindowManager?.CreateContainer("MAIN");
        m_CurrentSceneSerial = GameConfig.instance.CurrentSceneSerial;
    }

    protected override void OnDestroyed() => ShutDown();

    void OnPrepareToLoadScene(int serial)
    {
        // Without its script a window could no longer be closed.
        while (winContainer?.Top is { } window)
            window.Dismiss(animated: false);
        ShutDown();
    }

    void ShutDown()
    {
        // Runs on a scene load and again on destruction, so each step must tolerate being
        // repeated.
        m_LuaBindingBundle?.Stop();
        context.Unregister<IViewLocator>(locator);
        // On teardown the config may be gone before this object, so the handler is removed only
        // from a live one.
        if (GameConfig.instance is var config && config.IsAlive())
            config.onPrepareToLoadScene -= OnPrepareToLoadScene;
    }

    T? Create<T>(string path, int sceneIndex)
        where T : LuaWindow
    {
        // Null when no locator is registered or the template is not found; callers then give up
        // without showing anything.
        var window = context.Find<IViewLocator>()?.LoadWindow<T>(winContainer, path);
        window?.Create();
        window?.Script["sceneIndex"] = sceneIndex;
        return window;
    }

    static void Show(Window window, bool animated, Action? onShown = null)
    {
        window.Show(animated, onShown);
        UiSounds.Play(GameConstant.Sound_PopupOpen);
    }

    static void Close(Window? window)
    {
        // The click lets the window's script run its own way of closing, which a direct Dismiss
        // would bypass.
        if (window is ItemUpgradeLuaWindow)
            Press(window, "Content/BackBtn");
        else
            window?.Dismiss();
    }

    /// <summary>Clicks a button by its path below the window, or below the first node that bears the path's first name.</summary>
    static void Press(Window window, string button)
    {
        // For "Content/BackBtn" the first name is "Content". If the full path is not directly
        // below the window, the nested "Content" is looked up and the full path is tried again
        // from its parent. A missing node or button means no click.
        var first = button.Split('/')[0];
        var found = window.Node.Find(button) ?? window.Node.FindDeep(first)?.Parent?.Find(button);
        found?.Get<Button>()?.Clicked.Raise();
    }
}
