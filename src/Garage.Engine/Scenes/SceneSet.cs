/*
 * Tracks the loaded scenes and the active one; the kept scene stays out of that list, so a
 * non-additive open, which closes everything listed, spares it.
 */
namespace Garage.Engine.Scenes;

/// <summary>The loaded scenes of one world.</summary>
sealed class SceneSet
{
    public SceneSet()
    {
        Active = new("Untitled");
        Loaded = [Active];
    }

    public Scene Active { get; set; }
    public List<Scene> Loaded { get; }
    public Scene Kept { get; } = new("Kept");
    public Signal<Scene> SceneLoaded { get; } = new();
    public Signal<string> SceneLoading { get; } = new();

    public Scene Open(string name, List<Node> roots, bool additive)
    {
        var scene = new Scene(name);
        if (!additive)
            foreach (var previous in Loaded.ToArray())
                Close(previous);
        Loaded.Add(scene);
        if (!additive)
            Active = scene;

        // Every root joins the scene before any components are refreshed, so whatever the first
        // refresh runs can already find the last root.
        foreach (var root in roots)
        {
            root.Attach(null, scene);
            root.SettleFlags();
        }

        foreach (var root in roots)
            root.RefreshComponents();
        Log.Guard(() => SceneLoaded.Raise(scene));
        return scene;
    }

    public void Close(Scene scene)
    {
        // Taking the first root afresh tolerates a list that changes during destruction; removing
        // it explicitly guarantees progress.
        while (scene.RootList.Count > 0)
        {
            var root = scene.RootList[0];
            root.DestroyNow();
            scene.RootList.Remove(root);
        }

        Loaded.Remove(scene);
        if (Active == scene && Loaded.Count > 0)
            Active = Loaded[^1];
    }
}
