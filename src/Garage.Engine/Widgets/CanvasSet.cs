namespace Garage.Engine.Widgets;

/// <summary>A world's canvases. It gives the pointer the start of each frame, and layout the end.</summary>
sealed class CanvasSet : EngineSystem
{
    readonly List<Canvas> ordered = [];

    public static CanvasSet Current => World.System<CanvasSet>();

    public List<Canvas> Live { get; } = [];
    public PointerRouter Pointer { get; } = new();
    public LayoutPass Layout { get; } = new();

    /// <summary>The canvases that are drawn on their own, from back to front.</summary>
    public List<Canvas> InDrawingOrder()
    {
        ordered.Clear();
        foreach (var canvas in Live)
        {
            if (!canvas.OverrideSorting && canvas.Root != canvas)
                continue;
            var place = ordered.Count;
            while (place > 0 && ordered[place - 1].SortOrder > canvas.SortOrder)
                place--;
            ordered.Insert(place, canvas);
        }
        return ordered;
    }

    public void FitToScreen()
    {
        foreach (var canvas in Live)
            canvas.FitToScreen();
    }

    protected internal override void Run(Phase phase)
    {
        if (phase == Phase.Input)
        {
            Layout.Run();
            Pointer.Step();
        }
        else if (phase == Phase.Layout)
        {
            Layout.Run();
        }
    }
}
