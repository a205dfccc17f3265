using Garage.Engine.Widgets;

namespace Garage.Engine.Scripting.Windows;

/// <summary>Holds windows as its children; the last is on top.</summary>
public class WindowContainer : Component
{
    public Window? Top => Find<Window>();

    /// <summary>The topmost window of a type that has not been dismissed.</summary>
    public T? Find<T>()
        where T : Window
    {
        for (var i = Node.ChildCount - 1; i >= 0; i--)
            if (Node.Children[i].Get<T>() is { IsDismissed: false } window)
                return window;
        return null;
    }
}

/// <summary>The scene's outermost container of windows.</summary>
public sealed class GlobalWindowManager : WindowContainer
{
    /// <summary>Makes a named container that fills this one.</summary>
    public WindowContainer CreateContainer(string name)
    {
        var rect = Node.Create(name, Node).Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect.Node.Add(new WindowContainer());
    }
}
