/*
 * Keeps one work area in step with the director assigned to it, and opens the area's panel on
 * request. The assignment lives in DirectorCardManager under the area type's name; UpdateModel
 * looks it up, then swaps the "+" and the figure to match. DirectorAreaManager repeats these
 * updates over all its areas, setting each node's visibility before UpdateActive.
 */
using Garage.Collection.Directors.Panels;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.World;

namespace Garage.Collection.Directors.Areas;

/// <summary>A place where a director can work: a "+" while it is free, the director in person once one is put there.</summary>
public sealed class DirectorAreaPoint : Component, IDirectorArea
{
    const float FigureDrop = -0.45f;

    public required DirectorAreaType type { get; init; }
    public required Node addObj { get; init; }
    public Vector3 directorRotation { get; init; }
    public int cardId { get; private set; } = -1;
    public Node? directorObj { get; private set; }

    public string AreaName => type.ToString();

    /// <summary>No card can be put on a car park through the garage, so its area never shows.</summary>
    bool IsCarPark =>
        type
            is DirectorAreaType.Scenes1ParkingLotConfig
                or DirectorAreaType.Scenes2ParkingLotConfig
                or DirectorAreaType.Scenes100ParkingLotConfig;

    /// <summary>
    /// Only ever hides, so it has to follow any call that may show the node, or a car park would
    /// appear.
    /// </summary>
    public void UpdateActive()
    {
        if (IsCarPark)
            Node.SetActive(false);
    }

    public void UpdateModel() => UpdateModel(DirectorCardManager.GetAreaAllocated(AreaName)?.id ?? -1);

    /// <summary>
    /// An id of -1 means a free area. The old figure is destroyed on every call, even when the id
    /// is unchanged. An id whose card has no info or figure hides the "+" and leaves the place
    /// empty.
    /// </summary>
    public void UpdateModel(int id)
    {
        addObj.SetActive(id == -1);
        cardId = id;
        directorObj?.Destroy();
        directorObj = null;
        if (id == -1 || DirectorCardManager.GetDirectorCardInfo(id)?.peopleObj is not { } figure)
            return;
        directorObj = figure.Instantiate(Node);
        directorObj.LocalPosition = new Vector3(0, FigureDrop, 0);
        directorObj.LocalRotation = Rotations.Euler(directorRotation);
    }

    public void PopupAreaPanel()
    {
        var manager = DirectorAreaManager.mInstance;
        // The tap is dropped only if the guide's flag is unset, a guided area is named and this is
        // another one; with no manager or no guided area it goes through.
        if (
            !GuideStateManager.instance.GuideDirectorCardInComplete.Value
            && manager?.guidedArea is { } guided
            && guided != type
        )
            return;
        Log.Info($"The area panel of garage {GameConfig.instance.CurrentSceneSerial} opens");
        UiSounds.Open();
        Panel
            .Open<DirectorAreaPopupPanel>(DirectorCardManager.GetDirectorPrefabObj(DirectorAreaPopupPanel.PanelName))
            ?.Init(cardId, type, this);
    }

    protected override void OnStarted()
    {
        Node.SetActive(DirectorAreaManager.AreasShow);
        UpdateModel();
        UpdateActive();
    }
}
