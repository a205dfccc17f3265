using Garage.Tutorial;

namespace Garage.Cars.Warehouse;

/// <summary>
/// A storage or a workspace of the dismantling yard, which keeps its wrecks in the save. It writes them when the game is
/// paused, loses the focus or quits, and before the scene goes; a locked place writes nothing and keeps its old record.
/// </summary>
public abstract class YardPlace : Component
{
    /// <summary>Its number, which names its record and its forklift paths.</summary>
    public required int Index { get; init; }

    protected bool Unlocked { get; set; }

    protected abstract string Record { get; set; }

    /// <summary>Nothing from a game whose dismantling guide is not over is kept.</summary>
    protected static bool GuideIsOver => GuideStateManager.instance.GuideScene3InComplete.Value;

    public void Save()
    {
        if (Unlocked)
            Record = Describe();
    }

    protected abstract string Describe();

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroyed() => Save();

    /// <summary>A copy of a saved kind of wreck, or nothing when no template has that id.</summary>
    protected static BrokenCar? Rebuild(int id) =>
        TrailerCarManager.instance.GetBrokenCarById(id)?.Instantiate().Get<BrokenCar>();
}
