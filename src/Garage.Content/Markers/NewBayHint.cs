using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using Garage.Platform.Languages;
using Garage.ServicePoints;
using Garage.UI.Hud;

namespace Garage.Content.Markers;

/// <summary>
/// The words that stand over the next repair bay's plot while the player can afford to build it. They fade while they
/// stand under or beside the HUD, as the build marker does.
/// </summary>
public sealed class NewBayHint : Component
{
    const float Height = 12.5f;

    readonly HudFade fade = new();

    public required ParkManager Bays { get; init; }

    WorldText Words => field ??= Node.Require<WorldText>();

    public static Node Create(ParkManager bays)
    {
        var words = new WorldText
        {
            Text = Localization.GetText("Hud_NewBay"),
            FontSize = 2,
            Color = Palette.Coin,
            Outline = Palette.Ink,
            FacesCamera = true,
            SortingOrder = 2,
        };
        var hint = new Node("Hint").With(words, new NewBayHint { Bays = bays }).Inactive();
        var arrow = PointingArrow.Create(Height).At(bays.Node.Children[0].Position + Vector3.UnitY * Height);
        return new Node(nameof(MainBuild)).With(hint, arrow).With(new MainBuild { hint = hint, Arrow = arrow });
    }

    protected override void LateUpdate()
    {
        if (Bays.GetNextUnlockPark() is { } plot)
            Node.Position = plot.Node.Position + Vector3.UnitY * Height;
        if (
            Screen.IsDrawn
            && Camera.Main is { } camera
            && fade.Step(camera, HudFade.OnScreen(camera, Node.Position, Words.WorldSize))
        )
            Words.Color = Words.Color.WithAlpha(fade.Shown);
    }
}
