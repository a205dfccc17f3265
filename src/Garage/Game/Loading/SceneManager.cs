/*
 * Runs scene loads as routines that advance frame by frame. LoadScene loads one scene by name,
 * while LoadScenesByOrder goes through a list of steps: Download fetches a remote one, then
 * Replace builds it beside the active scene and unloads the old one. The loadingScene flag, raised
 * in Begin and dropped when either kind of load ends, turns further requests away. The routines of
 * an ordered load share one Request, which carries the position, the deadline and the failure
 * mark. Listeners follow along through onLoading, whose closing call with true comes only after
 * success.
 */
using Garage.Core;
using Garage.Platform;
using Garage.Platform.Analytics;
using Garage.Platform.Downloads;

namespace Garage.Game.Loading;

/// <summary>Loads a scene, or several one after another, downloading those that need it. It takes one request at a time.</summary>
public sealed class SceneManager : BaseManager<SceneManager>
{
    public delegate void OnPrepareToLoad();
    public delegate void OnLoading(float progress, bool isComplete);

    public const string FirstSceneName = "Game";

    // The bar stops here until everything is done.
    const float LastProgress = 0.9f;
    const float LastUnloadDelay = 0.5f;

    readonly Dictionary<string, Action> sceneActions = [];

    public event OnPrepareToLoad? onPrepareToLoad;
    public event OnLoading? onLoading;

    /// <summary>1 while nothing is being downloaded.</summary>
    public float currentDownloadingPercent { get; private set; } = 1;

    /// <summary>In bytes.</summary>
    public float currentDownloadingSize { get; private set; }

    /// <summary>Run if the ordered load under way fails; forgotten when it ends.</summary>
    public Action? downloadFailed { get; set; }

    public bool loadingScene { get; private set; }
    public string targetScene { get; set; } = FirstSceneName;
    public string currentScene => Stage.ActiveScene.Name;

    /// <param name="onLastWillLoad">Run just before the last scene is built.</param>
    /// <param name="failTimeout">The real seconds that the downloads may take in all; negative for no limit.</param>
    public void LoadScenesByOrder(
        IReadOnlyList<SceneStep> steps,
        Action? onLastWillLoad = null,
        float failTimeout = -1,
        Action? failAction = null
    )
    {
        if (loadingScene)
            return;
        onPrepareToLoad?.Invoke();
        // One deadline covers the downloads of all steps together. With 30 seconds, a first
        // download that takes 20 leaves at most 10 for the rest, and building scenes in between
        // uses up that time too.
        var deadline = failTimeout < 0 ? double.PositiveInfinity : Time.Real + failTimeout;
        StartRoutine(LoadInOrder(new Request(steps, deadline), onLastWillLoad, failAction));
    }

    public void LoadScene(string name, bool useLoadingScreen = false, Action? onComplete = null)
    {
        if (loadingScene)
            return;
        if (!useLoadingScreen)
            onPrepareToLoad?.Invoke();
        StartRoutine(LoadAlone(name, onComplete));
        if (!useLoadingScreen)
            VaRuvadorur.LogScreen(name);
    }

    public void SwitchScene(string name)
    {
        if (name != currentScene)
            LoadScene(name);
    }

    public void ReloadScene(bool useLoadingScreen = false) => LoadScene(currentScene, useLoadingScreen);

    public void LoadTargetScene() => LoadScene(targetScene);

    /// <summary>A scene keeps the first action that it is given.</summary>
    public void AddSceneAction(string name, Action action) => sceneActions.TryAdd(name, action);

    /// <summary>Runs the active scene's action, if it has one.</summary>
    public void OnStartScene() => sceneActions.GetValueOrDefault(currentScene)?.Invoke();

    void Begin()
    {
        loadingScene = true;
        Log.Guard(() => onPrepareToLoad?.Invoke());
        Scheduler.StopAll();
    }

    void Finish()
    {
        // Cleared before the event so that a listener, or the onComplete that LoadAlone runs next,
        // can start another load.
        loadingScene = false;
        onLoading?.Invoke(1, true);
    }

    IEnumerator<Wait> LoadAlone(string name, Action? onComplete)
    {
        Begin();
        var load = Stage.LoadAsync(name);
        while (!load.IsDone)
        {
            onLoading?.Invoke(load.Progress, false);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        if (load.Failed)
        {
            // The flag must drop on failure too, or later requests would be refused. Neither
            // onComplete nor the closing onLoading call runs.
            loadingScene = false;
            Log.Error($"The scene {name} could not be loaded.");
            yield break;
        }

        VaRuvadorur.LogScreen(name);
        Finish();
        onComplete?.Invoke();
        Log.Info("AsyncLoadComplete!");
    }

    IEnumerator<Wait> LoadInOrder(Request request, Action? onLastWillLoad, Action? failAction)
    {
        Begin();
        // With no steps the loop is skipped and the load finishes at once. A failure ends it
        // before the next step, and scenes already replaced stay replaced.
        for (; request.Position < request.Steps.Count && !request.HasFailed; request.Position++)
        {
            if (request.Step.IsRemote)
                yield return Wait.For(Download(request));
            if (!request.HasFailed)
                yield return Wait.For(Replace(Stage.ActiveScene, request, onLastWillLoad));
        }

        // Taken and cleared before the callbacks run, so that a handler which one of them sets for
        // its next load is kept.
        var onFailed = downloadFailed;
        downloadFailed = null;
        if (!request.HasFailed)
        {
            Finish();
            yield break;
        }

        Log.Warning("Loading time out, will now handle faileAction");
        loadingScene = false;
        failAction?.Invoke();
        onFailed?.Invoke();
    }

    IEnumerator<Wait> Download(Request request)
    {
        (currentDownloadingPercent, currentDownloadingSize) = (0, 0);
        var operation = PlatformServices.Content.GetDownloadSize(request.Step.Name);
        while (request.IsWaitingFor(operation))
            yield return Wait.Frame;

        if (operation is { Succeeded: true, Size: > 0 })
        {
            currentDownloadingSize = operation.Size;
            operation = PlatformServices.Content.Download(request.Step.Name);
            while (request.IsWaitingFor(operation))
            {
                // A download fills the first half of a remote step's share and the build the
                // second. In step two of two, a half-done download puts the bar at (1 + 0.25) / 2
                // * 0.9 = 0.5625, while currentDownloadingPercent is 0.45.
                Report(request, operation.Progress / 2);
                currentDownloadingPercent = operation.Progress * LastProgress;
                yield return Wait.Frame;
            }
        }

        // Judges the last operation started: the size query if nothing had to be fetched,
        // otherwise the download. The waits can also end at the deadline, so their end alone does
        // not mean success.
        request.HasFailed = !operation.Succeeded;
        if (request.HasFailed)
            Log.Warning("Download Timeout");
    }

    IEnumerator<Wait> Replace(Scene previous, Request request, Action? onLastWillLoad)
    {
        var step = request.Step;
        (currentDownloadingPercent, currentDownloadingSize) = (1, 0);
        if (!Resources.Exists<SceneDefinition>(step.Name))
        {
            request.HasFailed = true;
            yield break;
        }

        if (request.IsAtLastStep)
            onLastWillLoad?.Invoke();
        // Additive, so that the previous scene remains until the new one is ready, and is still
        // there if the build fails.
        var load = Stage.LoadAsync(step.Name, additive: true);
        while (!load.IsDone)
        {
            Report(request, step.IsRemote ? (1 + load.Progress) / 2 : load.Progress);
            yield return Wait.Frame;
        }
        if (load.Result is not { } scene)
        {
            request.HasFailed = true;
            yield break;
        }

        Stage.ActiveScene = scene;
        // A step without IsReady goes straight on, as null does not equal false. The deadline does
        // not apply here: the wait lasts as long as the condition is false.
        while (step.IsReady?.Invoke() == false)
            yield return Wait.Frame;
        yield return Wait.Seconds(step.closeDelay);
        // Roots have to move before the unload below, which takes what is left in the previous
        // scene.
        if (step.keepLastSceneObjects)
            MoveRoots(previous, scene);
        if (request.IsAtLastStep)
            yield return Wait.RealSeconds(LastUnloadDelay);
        yield return Wait.For(Stage.UnloadAsync(previous.Name));
    }

    static void MoveRoots(Scene from, Scene to)
    {
        // Walks a copy, since handing a root to another scene may change the list. On leaving
        // "Game", a root named "GameSceneLights" stays behind and one named "Player" moves.
        foreach (var root in from.Roots.ToArray())
            if (!root.Name.StartsWith(from.Name + "Scene", StringComparison.Ordinal))
                to.Add(root);
    }

    void Report(Request request, float shareOfStep) =>
        onLoading?.Invoke((request.Position + shareOfStep) / request.Steps.Count * LastProgress, false);

    sealed record Request(IReadOnlyList<SceneStep> Steps, double Deadline)
    {
        public int Position { get; set; }
        public bool HasFailed { get; set; }
        public SceneStep Step => Steps[Position];
        public bool IsAtLastStep => Position == Steps.Count - 1;

        public bool IsWaitingFor(ContentOperation operation) => !operation.IsDone && Time.Real < Deadline;
    }
}
