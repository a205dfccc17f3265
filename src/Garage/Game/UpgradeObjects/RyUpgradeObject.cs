/*
 * Puts up scenery models to match a followed whole number. On start it rebuilds what the saved
 * level calls for and then observes the number. A change to a value that has a model is saved and
 * goes through Build, which either shows the model at once or first runs the countdown of a
 * building site. Each model or site is instantiated by PutUp, which tells the receiver, while
 * normalObject holds what the next Replace destroys.
 */
using Garage.Game.Data;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.UpgradeObjects;

/// <summary>Hears of every model that a <see cref="RyUpgradeObject"/> puts up.</summary>
public interface IRyUpgradeObject
{
    void UpgradeObjectSpawned(RyUpgradeObject upgradeObject, Node spawned);
}

/// <summary>Scenery that gains or swaps models as a named whole number rises, some only after a spell as a building site.</summary>
public sealed class RyUpgradeObject : Component
{
    /// <summary>
    /// Finished models in the order shown, without building sites. In replacing mode older entries
    /// stay here after their nodes are destroyed, so a reader must allow for dead ones.
    /// </summary>
    readonly List<Node> spawned = [];

    public required string skillLevelObservableName { get; init; }
    public required UpgradeObjectDictionary upgradeObjects { get; init; }
    public required Node parent { get; init; }
    public UpgradeDelayObjectDictionary upgradeDelayObjects { get; init; } = [];
    public IRyUpgradeObject? receiver { get; init; }
    public Node? upgradeEffect { get; init; }

    /// <summary>False for each model to replace the one before.</summary>
    public bool incrementUpgrade { get; init; } = true;

    /// <summary>The model that the next replacement takes away.</summary>
    public Node? normalObject { get; set; }

    public Signal upgradeEvent { get; } = new();
    /// <summary>
    /// The saved key ends in the component's name, so two components of one name use the same key,
    /// and a new name loses the old progress.
    /// </summary>
    public IntPersistentProperty upgradeCount => field ??= SavedGlobal.Int("UpgradeCount" + Name);
    public IntPersistentProperty currentObjectLevel => field ??= SavedGlobal.Int("CurrentObjectLevel" + Name);

    public void HideUpgradeEffect() => upgradeEffect?.SetActive(false);

    /// <param name="number">Of the model among those put up, from 1.</param>
    public void PlayObjectItemEffect(int number) =>
        spawned.ElementAtOrDefault(number - 1).OrNull()?.Get<RyUpgradeObjectItem>()?.PlayEffect();

    protected override void OnStarted()
    {
        if (normalObject is not null)
            receiver?.UpgradeObjectSpawned(this, normalObject);
        // Without a number of that name nothing is rebuilt or observed.
        if (ObservableProperty<int>.GetGlobal(skillLevelObservableName) is not { } followed)
            return;

        var saved = currentObjectLevel.Value;
        // With models at 1, 2 and 3 and a saved level of 2, adding mode rebuilds 1 and 2, while
        // replacing mode rebuilds 2 alone.
        foreach (var level in upgradeObjects.Keys.Where(level => level == saved || (incrementUpgrade && level < saved)))
            Build(level, withEntrance: false);
        followed.AddObserver(OnLevelChanged);
    }

    void OnLevelChanged(int level)
    {
        if (!upgradeObjects.ContainsKey(level))
            return;
        // Saved before building, so a restart during the countdown finds this level again and
        // carries on with the seconds left.
        currentObjectLevel.Value = level;
        upgradeCount.Value++;
        Build(level, withEntrance: true);
        upgradeEvent.Raise();
    }

    void Build(int level, bool withEntrance)
    {
        // An unfinished site takes precedence over withEntrance: its model makes an entrance when
        // the countdown ends, even if the countdown was resumed at start.
        if (upgradeDelayObjects.GetValueOrDefault(level) is { buildFinish.Value: false } site)
            StartRoutine(CountDown(site, level));
        else
            Show(level, withEntrance);
    }

    IEnumerator<Wait> CountDown(UpgradeDelayObjectDetail site, int level)
    {
        var secondsLeft = site.residueDelayTime;
        var model = Replace(PutUp(site.gameobject));
        // The saved value drops after each full second, so 2.5 takes three waits (1.5, 0.5, -0.5),
        // and leaving midway loses less than one second of progress.
        for (; secondsLeft.Value > 0; secondsLeft.Value--)
            yield return Wait.Seconds(1);
        site.buildFinish.Value = true;
        // In adding mode Show replaces nothing, so the site has to go here. Another level may have
        // replaced it meanwhile, hence OrNull.
        model.OrNull()?.Destroy();
        Show(level, withEntrance: true);
    }

    void Show(int level, bool withEntrance)
    {
        var model = PutUp(upgradeObjects[level]);
        spawned.Add(incrementUpgrade ? model : Replace(model));
        if (withEntrance)
            model.Get<RyUpgradeObjectItem>()?.PlayAnimation();
    }

    Node PutUp(Template template)
    {
        var model = template.Instantiate(parent);
        receiver?.UpgradeObjectSpawned(this, model);
        return model;
    }

    Node Replace(Node model)
    {
        normalObject.OrNull()?.Destroy();
        return normalObject = model;
    }
}
