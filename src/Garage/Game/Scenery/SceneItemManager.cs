/*
 * Builds one display control for each configured item whose container node is found, and answers
 * lookups for containers, parks and listed scene objects. OnCreated walks the parsed groups and
 * lets AddControl resolve the model nodes, either under this manager's node or, for marked paths,
 * from the scene's roots. The resulting list is shared: OnSelect picks the control that ShowFlash
 * acts on, Close hides the flash on all of them, and OnDestroyed frees their observers. The
 * sponsor's car is handled apart from this, through ShowVipCar, VipCarLeave and HideVipCar.
 */
using Garage.Ads.Income;
using Garage.Core;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Game.Loading;
using Garage.Platform.Market;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Game.Scenery;

/// <summary>Keeps the garage's models in step with the levels bought, and finds its containers, VIP floor and VIP car.</summary>
public sealed class SceneItemManager : Singleton<SceneItemManager>
{
    /// <summary>A node of the scene that is found by kind and number.</summary>
    public sealed record SceneObject(ESceneObjectType ObjectType, int Index, Node Node);

    const char GlobalMark = '@';
    const float OutOfSight = 10_000;

    readonly List<ItemModelDisplayControl> controls = [];
    /// <summary>
    /// Null until OnSelect finds a match, and null again after a name that matches no control;
    /// ShowFlash then does nothing.
    /// </summary>
    ItemModelDisplayControl? selected;

    /// <summary>JSON: an array of <see cref="ItemModelOnOffConfig"/>.</summary>
    public string? dataAsset { get; init; }

    public IReadOnlyList<Node> parks { get; init; } = [];
    public IReadOnlyList<SceneObject> SceneObjects { get; init; } = [];

    /// <summary>The sponsor's car, with an animator that drives it in and, on "Leave", away.</summary>
    public Node? VIPCar { get; init; }

    /// <summary>
    /// Parsed on first use and kept, so GetContainer and OnCreated share one list; without a data
    /// asset it is empty.
    /// </summary>
    List<ItemModelOnOffConfig> Groups => field ??= dataAsset is null ? [] : ItemModelOnOffConfig.Parse(dataAsset);

    /// <summary>The node at a path from the roots of the manager's scene, active or not.</summary>
    public static Node? FindInScene(string path) =>
        path.Split('/', 2) switch
        {
            [var root, var rest] => FindInScene(root)?.Find(rest),
            _ => instance.Node.Scene!.Roots.FirstOrDefault(root => root.Name == path),
        };

    /// <param name="category">A table's name.</param>
    public Node? GetContainer(string category)
    {
        // The first group of the category wins. An unknown category and a path that leads nowhere
        // both end in the same logged error and a null result.
        var container = Groups.Find(group => group.category == category) is { } found ? Node.Find(found.path) : null;
        if (container is null)
            Log.Error($"Can't find Container by {category} ~");
        return container;
    }

    /// <summary>
    /// A super point is looked up by its serial in SceneObjects; other parks go by the owner of
    /// their first item model, so they need at least one.
    /// </summary>
    public Node? GetParkNode(Park park) =>
        park is SuperPoint
            ? GetSceneObject(ESceneObjectType.SuperPark, park.Serial)
            : GetContainer(park.ItemModels[0].owner);

    /// <summary>
    /// The first entry that fits both kind and index wins. Unlike GetContainer, a miss returns null
    /// without a log entry.
    /// </summary>
    public Node? GetSceneObject(ESceneObjectType type, int index) =>
        SceneObjects.FirstOrDefault(entry => entry.ObjectType == type && entry.Index == index)?.Node;

    /// <param name="recordName">The chosen item's skill name.</param>
    public void OnSelect(string recordName)
    {
        // Clears the previous item's flash before the selection moves on, so that two items do not
        // flash together.
        Close();
        selected = controls.Find(control => control.RecordName == recordName);
        ShowFlash();
    }

    public void ShowFlash() => selected?.ShowWhiteFlash();

    public void Close()
    {
        // The selection itself is kept, so a later ShowFlash brings the flash back on the same
        // item.
        foreach (var control in controls)
            control.HidewWhiteFlash();
    }

    public void ShowVipCar()
    {
        if (VIPCar is not null)
            StartRoutine(Arrive(VIPCar));
    }

    public void HideVipCar()
    {
        VIPCar?.Get<Animator>()?.Rebind();
        VIPCar?.SetActive(false);
    }

    public void VipCarLeave()
    {
        // The collider stays off until Arrive turns it on for the next visit; HideVipCar does not
        // restore it.
        VIPCar?.Get<Collider>()?.Enabled = false;
        VIPCar?.Get<Animator>()?.SetBool("Leave", true);
    }

    protected override void OnCreated()
    {
        // The number passed on counts from 1 and serves only the error message in AddControl.
        foreach (var (index, group) in Groups.Index())
        foreach (var item in group.data)
            AddControl(group, item, index + 1);

        // The floor's name ends in the scene's serial, such as "VipFloor2" for scene 2; a scene
        // without that node is passed over silently.
        if (CountryABC.Instance.IsC && MarketExpertManager.instance.VipParkingLotUnlock)
            Node.Find($"VipFloor{GameConfig.instance.CurrentSceneSerial}")?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        foreach (var control in controls)
            control.FreeObserver();
    }

    void AddControl(ItemModelOnOffConfig group, OnOffData item, int groupNumber)
    {
        var isGlobal = group.path.StartsWith(GlobalMark);
        var path = $"{group.path.TrimStart(GlobalMark)}/{item.namePrefix}";
        if ((isGlobal ? FindInScene(path) : Node.Find(path)) is not { } container)
        {
            Log.Error(
                $"Can't find target by path({path}) ~ json data serial:{groupNumber} Category:{group.category} Recode name :{item.recordName}"
            );
            return;
        }

        // A global item has a single model, "_0", however many levels it lists; others have one
        // for each level, so three levels look for "Lift_0" to "Lift_2". A missing model leaves a
        // null in its slot, which keeps later models in line with their levels.
        var models = new Node?[isGlobal ? 1 : item.levels.Count];
        for (var stage = 0; stage < models.Length; stage++)
        {
            var name = $"{item.namePrefix}_{stage}";
            models[stage] = container.Find(name);
            if (models[stage] is null)
                Log.Error($"Can't find target object {name} ~  path: {path}");
        }
        // Joins category and record name with a dot, as TableNames.Item does, because OnSelect
        // searches by that full skill name.
        controls.Add(new($"{group.category}.{item.recordName}", item.levels, models, isGlobal));
    }

    static IEnumerator<Wait> Arrive(Node car)
    {
        car.Get<Animator>()?.Rebind();
        car.Get<Collider>()?.Enabled = true;
        // Its animator only places it on the frame after it is shown.
        car.Position = car.Position with
        {
            X = OutOfSight,
        };
        // The car has already been moved far along X, with Y and Z kept, so showing it after this
        // wait does not flash it at its old place.
        yield return Wait.Frame;
        car.SetActive(true);
    }
}
