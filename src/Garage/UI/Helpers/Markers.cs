namespace Garage.UI.Helpers;

/// <summary>Switches its node off as soon as the game runs: for guides that only help to lay a scene out.</summary>
public sealed class HideOnRuntime : Component
{
    protected override void OnStarted() => Node.SetActive(false);
}

/// <summary>Marks a renderer whose drawing order was chosen by hand.</summary>
public sealed class SortingLayerExposed : Component;

/// <summary>Marks the view of a scrolling list.</summary>
public sealed class ScrollRectView : Component;
