using Garage.Tutorial;

namespace Garage.Collection.Directors.Areas;

/// <summary>Holds a garage's work areas, and shows them once directors are there to be put on them.</summary>
public sealed class DirectorAreaManager : Component
{
    public static DirectorAreaManager? mInstance { get; private set; }

    /// <summary>Where the director guide points the camera.</summary>
    public required Node targetTran { get; init; }

    /// <summary>The guide's arrow over the area that it leads to.</summary>
    public required Node arrowObj { get; init; }

    /// <summary>The one area that answers taps while the director guide runs; with none, all do.</summary>
    public DirectorAreaType? guidedArea { get; init; }

    public List<DirectorAreaPoint> Areas => Node.GetAllInChildren<DirectorAreaPoint>(includeInactive: true);

    static bool GuideReached => GuideStateManager.instance.GuideDirectorCardStepFinish.Value;

    public static bool AreasShow => GuideReached && DirectorCardManager.isDownloadDirecotorCompleted;

    public void OpenArrow() => arrowObj.SetActive(true);

    public void CloseArrow() => arrowObj.SetActive(false);

    /// <summary>The guide's first step brings the areas out.</summary>
    public void ActiveModel()
    {
        foreach (var area in Areas)
        {
            area.Node.SetActive(GuideReached);
            area.UpdateActive();
        }
    }

    public void UpdateAreaModel()
    {
        foreach (var area in Areas)
        {
            area.Node.SetActive(AreasShow);
            area.UpdateModel();
            area.UpdateActive();
        }
    }

    protected override void OnCreated()
    {
        mInstance = this;
        arrowObj.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (mInstance == this)
            mInstance = null;
    }
}
