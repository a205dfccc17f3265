using System.Runtime.CompilerServices;
using Garage.Engine.Widgets;

namespace Garage.Engine.Scenes;

/// <summary>
/// An object of a scene: a pose, ordered children and components. A new node is <i>detached</i>, and its components
/// sleep, until it or a node above it joins a scene; that is how templates are built.
/// </summary>
public sealed class Node(string name = "Node") : Transform
{
    /// <summary>Null until the first component comes: many nodes only hold others in place and never have one.</summary>
    List<Component>? componentList;

    static readonly List<Component> NoComponents = [];

    /// <summary>The components in order, to read: a node with none shares one empty list, which nothing may add to.</summary>
    List<Component> ComponentList => componentList ?? NoComponents;
    bool isDying;

    // The active flag has changed and the components have not heard yet. A callback may move or switch the node meanwhile.
    bool awaitsRefresh;

    public string Name { get; set; } = name;

    public string Tag
    {
        get => SeldomIfAny?.Tag ?? "";
        set
        {
            if (SeldomIfAny is not null || value != "")
                Seldom.Tag = value;
        }
    }

    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public ListView<Node> Children => new(ChildList);

    public ListView<Component> Components => new(ComponentList);

    public int ChildCount => ChildList.Count;

    public Node Root => Parent?.Root ?? this;

    /// <summary>Null while detached.</summary>
    public Scene? Scene => Root.OwnScene;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The named clock that this node and everything below it run on.</summary>
    public Clock? Clock
    {
        get => SeldomIfAny?.Clock;
        set
        {
            if (Clock == value)
                return;
            Timing.Clock.Reordered(this);
            Seldom.Clock = value;
        }
    }

    /// <summary>Kept until a clock changes or a node moves, for every component asks for it in every step.</summary>
    public float ClockScale
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var version = Timing.Clock.Version;
            if (clockScaleVersion != version)
                MeasureClockScale(version);
            return clockScale;
        }
    }

    void MeasureClockScale(int version) =>
        (clockScale, clockScaleVersion) = (Clock?.Scale ?? Parent?.ClockScale ?? 1, version);

    float clockScale;
    int clockScaleVersion = -1;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            // Asked every frame of nodes that mostly stand where they are asked to already.
            if (Siblings is not { } siblings || siblings[Math.Clamp(value, 0, siblings.Count - 1)] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.Tell(Callback.ChildrenChanged);
        }
    }

    internal Scene? OwnScene
    {
        get => SeldomIfAny?.OwnScene;
        private set
        {
            if (SeldomIfAny is not null || value is not null)
                Seldom.OwnScene = value;
        }
    }

    List<Node>? Siblings => Parent?.ChildList ?? OwnScene?.RootList;

    /// <summary>Makes a live, empty node under a parent, or else as a root of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Spawn(parent);

    /// <summary>Puts this node under a parent, or else into the active scene, keeping its local pose.</summary>
    public Node Spawn(Node? parent = null)
    {
        Attach(parent, parent is null ? Stage.ActiveScene : null);
        Settle();
        return this;
    }

    /// <summary>Appends a child, keeping its local pose, and gives it back.</summary>
    public Node Add(Node child) => child.Spawn(this);

    /// <summary>
    /// Appends a component and gives it back. On an active node it is created and enabled at once. A component that
    /// already heads a detached tree, such as a ready-made button, brings that tree along as a child.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is { Parent: null, Scene: null } own && own != Root)
        {
            Add(own);
            return component;
        }

        if (component.Node is not null)
            throw new InvalidOperationException(
                $"The {component.GetType().Name} already belongs to {component.Node.Path}."
            );
        component.Node = this;
        // Room for one to begin with, as most nodes with components have one.
        (componentList ??= new(1)).Add(component);
        if (component is RectTransform rect)
            OwnRect ??= rect;
        ComponentsChanged++;
        component.Refresh();
        return component;
    }

    /// <summary>Appends components and gives back this node, for chaining.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>Appends children and gives back this node, for chaining.</summary>
    public Node With(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            Add(child);
        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || isDying)
            return;
        ActiveSelf = active;
        Settle();
        Parent?.Tell(Callback.ChildrenChanged);
    }

    /// <summary>Moves under another parent; with none, becomes a root of the scene it is in.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, parent is null ? Scene : null);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Unscale(scale, parent.WorldScale);
        }

        Settle();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>True for the node itself too.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>A live copy of this subtree, with references among its parts remapped. See <see cref="Cloner"/>.</summary>
    public Node Clone(Node? parent = null) => Cloner.Copy(this).Spawn(parent);

    public override void DestroyNow()
    {
        if (isDying)
            return;
        Die();
        var parent = Parent;
        Siblings?.Remove(this);
        Bury();
        parent?.Tell(Callback.ChildrenChanged);
    }

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        ComponentList.Remove(component);
        ComponentsChanged++;
        if (component == OwnRect)
            OwnRect = ComponentList.Find(static other => other is RectTransform) as RectTransform;
    }

    /// <summary>The first of its components that is a <see cref="RectTransform"/>: widgets ask for it all the time.</summary>
    internal RectTransform? OwnRect { get; private set; }

    /// <summary>Counts the components added and taken away, so that a component found among the others can be kept.</summary>
    internal int ComponentsChanged { get; private set; }

    internal void Attach(Node? parent, Scene? scene)
    {
        if (parent?.IsInside(this) ?? false)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        if (isDying)
            return;
        if (parent is { IsDestroyed: true })
            Destroy();

        var formerParent = Parent;
        Siblings?.Remove(this);
        (Parent, OwnScene) = (parent, scene);
        (Parent?.ChildListToJoin ?? OwnScene?.RootList)?.Add(this);
        MarkStale();

        formerParent?.Tell(Callback.ChildrenChanged);
        parent?.Tell(Callback.ChildrenChanged);
        if (OwnScene is not null || parent?.Scene is not null)
            TellParentChanged();
    }

    // Every flag is set before any callback runs, so a waking component can find those that wake after it.
    internal void SettleFlags()
    {
        var active = ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? OwnScene is not null);
        if (active == ActiveInHierarchy)
            return;

        (ActiveInHierarchy, awaitsRefresh) = (active, true);
        if (!active)
            foreach (var component in ComponentList)
                component.StopAllRoutines();
        foreach (var child in ChildList)
            child.SettleFlags();
    }

    internal void RefreshComponents()
    {
        if (!awaitsRefresh)
            return;
        awaitsRefresh = false;

        // A callback may remove components and move children about: go back over any place whose occupant changed.
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var component = ComponentList[i];
            component.Refresh();
            if (i >= ComponentList.Count || ComponentList[i] != component)
                i = -1;
        }
        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            child.RefreshComponents();
            if (i >= ChildList.Count || ChildList[i] != child)
                i = -1;
        }
    }

    internal void Settle()
    {
        SettleFlags();
        RefreshComponents();
    }

    void Tell(Callback callback)
    {
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is { IsCreated: true, IsDying: false } component)
                component.Call(callback);
    }

    void TellParentChanged()
    {
        Tell(Callback.ParentChanged);
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].TellParentChanged();
    }

    void Die()
    {
        isDying = true;
        foreach (var component in ComponentList.ToArray())
            component.Die();
        foreach (var child in ChildList.ToArray())
            if (child.Parent == this)
                child.Die();
    }

    void Bury()
    {
        (isDying, IsDestroyed, ActiveInHierarchy) = (true, true, false);
        for (var i = 0; i < ComponentList.Count; i++)
        {
            ComponentList[i].Die();
            ComponentList[i].IsDestroyed = true;
        }

        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].Bury();
    }
}
