using Garage.Content.UiKit;
using Garage.Dev;
using Garage.UI.Panels;

namespace Garage.Content.Dev;

/// <summary>The manager of numbered levels, and the panel that ends one. Neither is made until it is asked for.</summary>
public static class LevelContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(LevelManager), () => new Node().With(new LevelManager()));
        catalog.AddTemplate(LevelManager.CompletePanel, Complete);
    }

    static Node Complete()
    {
        var root = Kit.Celebration(LevelManager.CompletePanel, "LevelCompleteTitle", out var body);
        body.Holding(Kit.Prize("Prize", Icons.Trophy), Kit.Button("NextButton", "LevelCompleteNext").As(out var next));
        next.Clicked.AddAuthored(root.Add(new Panel()).Close);
        return root;
    }
}
