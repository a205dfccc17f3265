using Garage.Engine.Widgets;

namespace Garage.Missions.Quests;

/// <summary>One objective of a quest: what it asks, how far it has come, and a bar.</summary>
public sealed class ObjectiveItem : Component
{
    public Label? descText { get; init; }
    public Label? progressText { get; init; }

    /// <summary>A filled image.</summary>
    public Image? progressBar { get; init; }

    public ObjectiveDatum? objective { get; private set; }

    public void Load(ObjectiveDatum datum)
    {
        Unload();
        objective = datum;
        descText?.Text = datum.desc;
        if (datum.objective is not { } watched)
            return;
        watched.progress.AddObserver(Show, this);
        Show(watched.progress.Value);
    }

    public void Unload()
    {
        objective?.objective?.progress.RemoveObserver(Show);
        objective = null;
    }

    void Show(float progress)
    {
        progressText?.Text = objective?.progress ?? "";
        progressBar?.FillAmount = progress;
    }
}
