/*
 * Opens, finds and closes panels by the names of the root's children. OpenPanel takes over an open
 * panel of that name or makes a new one, and Show brings it to the front and starts it. Requests
 * that cannot open yet wait in a queue; Update handles the escape key first and then looks at the
 * head of that queue.
 */
using Garage.Core;
using Garage.Engine.Input;
using Garage.Platform.Assets;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.UI.Panels;

/// <summary>Keeps the scene's panels as the children of one root, in the order they were opened, and a queue of those that must wait.</summary>
public sealed class PanelController : Singleton<PanelController>
{
    readonly List<PendingPanel> pendingPanels = [];
    /// <summary>
    /// A buffer that CollectActivePanels refills, so a result holds only until the next call.
    /// </summary>
    readonly List<Panel> activePanels = [];

    public Node? root { get; init; }

    public Node rootTransform => root ?? Node;

    public Panel? topPanel => CollectActivePanels() is [.., var last] ? last : null;

    public Panel? OpenPanel(string name, Action<string>? onClick = null, Action? onClose = null)
    {
        var node = Reusable(name) ?? Adopt(ResourceManager.instance.Instantiate(name));
        if (node is null)
            Log.Warning("Cannot find " + name + " prefab!");
        return Show(node, onClick, onClose);
    }

    public Panel? OpenPanel(Template? template, Action<string>? onClick = null, Action? onClose = null) =>
        template is null
            ? null
            : Show(Reusable(template.Name) ?? template.Instantiate(rootTransform), onClick, onClose);

    /// <summary>Opens a panel now if it may, and otherwise queues it. Asking again for one that already waits opens it at once.</summary>
    public void OpenPendingPanel(
        string name,
        Func<bool>? condition = null,
        bool singleTop = true,
        float delay = 0,
        bool allowDup = false,
        Action<string>? onClick = null,
        Action? onClose = null
    )
    {
        var request = new PendingPanel(name, condition, singleTop, onClick, onClose) { delay = delay };
        // If "Shop" already waits, asking again removes it and opens it whatever its condition,
        // singleTop or delay. With allowDup the queue is not searched, so several of one name can
        // wait.
        var repeated = !allowDup && pendingPanels.RemoveAll(waiting => waiting.name == name) > 0;
        if (repeated || CanOpen(request))
            OpenPanel(name, onClick, onClose);
        else
            pendingPanels.Add(request);
    }

    public void ClosePanel(string name) => GetPanel(name)?.Close();

    public void CancelPanel(string name) => GetPanel(name)?.Cancel();

    public bool IsPanelOpened(string name) => GetPanel(name)?.IsOpened() ?? false;

    public Panel? GetPanel(string name) => rootTransform.Find(name)?.Get<Panel>();

    public void CloseAllPanel()
    {
        // A copy, because closing runs callbacks that may refill the shared buffer during the
        // loop.
        foreach (var panel in CollectActivePanels().ToArray())
            panel.Close();
    }

    public bool CancelPanelByBack()
    {
        // The topmost panel that allows the key gets it, even from under one that refuses. The
        // result is true even if that panel is already closing and ignores the cancel.
        var panel = CollectActivePanels().FindLast(static panel => panel.cancelByBack);
        panel?.Cancel();
        return panel is not null;
    }

    public void CheckBackButton(Action? finalAction = null)
    {
        if (Keyboard.WasPressed(Key.Escape) && !CancelPanelByBack())
            finalAction?.Invoke();
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.Escape) && !TapGates.InGuide)
            CheckBackButton(CloseTopWindow);
        OpenFirstPending();
    }

    // A panel that refuses the back key still covers the windows beneath it.
    void CloseTopWindow()
    {
        if (topPanel is null)
            Stage.Find<Launch>()?.CloseTopWindow();
    }

    void OpenFirstPending()
    {
        // Only the head is tried, so a blocked one holds up those behind it.
        if (pendingPanels is not [var request, ..] || !CanOpen(request))
            return;
        if (request.delay > 0)
        {
            // Runs down only in frames when the request could open: 0.05 at 0.02 a frame takes
            // three frames, and the panel opens in the fourth.
            request.delay -= Time.Delta;
            return;
        }
        // Removed first, since opening can run callbacks that change the queue.
        pendingPanels.RemoveAt(0);
        OpenPanel(request.name, request.onClick, request.onClose);
    }

    bool CanOpen(PendingPanel request) =>
        (request.condition?.Invoke() ?? true) && !(request.singleTop && topPanel is not null);

    List<Panel> CollectActivePanels()
    {
        activePanels.Clear();
        return rootTransform.GetAllInChildren(includeInactive: false, activePanels);
    }

    Node? Reusable(string? name)
    {
        // Finishing a close runs its callback, which may itself open a panel of this name.
        while (name is not null && GetPanel(name) is { } panel)
        {
            if (!panel.IsClosing)
                return panel.Node;
            // Takes the node away at once; otherwise the next lookup would find it again and the
            // loop would not end.
            panel.CloseNow();
        }
        return null;
    }

    Node? Adopt(Node? panel)
    {
        panel?.SetParent(rootTransform, keepWorldPose: false);
        return panel;
    }

    static Panel? Show(Node? node, Action<string>? onClick, Action? onClose)
    {
        if (node is null)
            return null;
        node.MoveToFront();
        // Panel.Open stops early on an active node, so a reused panel is switched off to be logged
        // and animated again.
        node.SetActive(false);
        var panel = node.Require<Panel>();
        panel.Open(onClick, onClose);
        return panel;
    }

    sealed record PendingPanel(
        string name,
        Func<bool>? condition,
        bool singleTop,
        Action<string>? onClick,
        Action? onClose
    )
    {
        public float delay { get; set; }
    }
}
