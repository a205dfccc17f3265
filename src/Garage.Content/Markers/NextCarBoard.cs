/*
 * Builds the countdown board at a given place: a shared mesh, a time text, a car picture, a hidden
 * arrow and the collider for clicks. NextCarNotice receives the arrow and the text, which it works
 * with.
 */
using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Content.UiKit;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.Markers;

/// <summary>The board by the gate that counts down to the next customer. A click on it opens the advertising.</summary>
public static class NextCarBoard
{
    const float FaceHeight = 3.9f;
    /// <summary>
    /// The dark panel is 0.5 deep, so its surface lies at 0.25; 0.3 keeps text and picture just in
    /// front of it.
    /// </summary>
    const float Front = 0.3f;

    static readonly Mesh Board = Mesh.Build(m =>
    {
        m.Cylinder(0.18f, 3, Palette.Quiet).At(1.7f, 0, 0).MirrorX();
        m.Box(5.6f, 2.8f, 0.4f, Palette.Paper).Centered().At(0, FaceHeight, 0);
        // Deeper than the paper box by 0.1, so it shows through in front, and smaller, which
        // leaves a 0.2 rim.
        m.Box(5.2f, 2.4f, 0.5f, Palette.Ink).Centered().At(0, FaceHeight, 0);
    });

    public static Node Create(Place place)
    {
        var seconds = new WorldText { FontSize = 2, Color = Palette.Coin };
        var car = new SpriteRenderer { Sprite = Resources.Require<Sprite>(Icons.Car), Size = new(2.1f) };
        var arrow = PointingArrow.Create(height: 6);
        var board = place
            .NewNode("NextCarNotice")
            .With(Board)
            .With(arrow, Facing("Seconds", -1.2f).With(seconds), Facing("Car", 1.3f).With(car))
            .With(
                new NextCarNotice { ArrowGo = arrow, m_TimeTextMesh = seconds },
                new BoxCollider { Center = new(0, FaceHeight, 0), Size = new(5.6f, 2.8f, 0.6f) }
            );
        board.Layer = Layers.Named("CarNotice");
        return board;
    }

    static Node Facing(string name, float x) => new Node(name).At(x, FaceHeight, Front).Turned(180);
}
