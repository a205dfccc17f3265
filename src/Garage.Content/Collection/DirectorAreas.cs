using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.ServicePoints;

namespace Garage.Content.Collection;

/// <summary>A work area that a garage's description asks for: which it is, and the bay it stands beside.</summary>
/// <param name="Bay">Counts from 1 among the bays of its kind.</param>
public sealed record DirectorPlace(DirectorAreaType Type, ServiceType Beside, int Bay = 1);

/// <summary>
/// The work areas of a garage, from its description: each stands at the open corner of its bay, a "+" while free, and
/// the first is where the director guide leads.
/// </summary>
public static class DirectorAreas
{
    const string Layer = "DirectorArea";
    const float TapWidth = 5.5f;
    const float TapHeight = 6.5f;
    const float SignHeight = 4.6f;
    const float SignSize = 3.8f;
    const float ArrowHeight = 7.5f;

    /// <summary>Just outside the bay's mouth, off to one side of where cars drive in: ahead and to the right of a car leaving.</summary>
    const float OutOfTheMouth = 9.6f;
    const float ToTheSide = 5.8f;

    static readonly AnimationGraph Bob = new(
        new AnimationClip("Bob", 1.4f, loops: true).Move("Sign", t => new(0, 0.5f * MathF.Sin(t * MathF.Tau), 0))
    );

    static readonly Mesh Pad = Mesh.Build(m => m.Disc(2.1f, Palette.Diamond, hole: 1.6f).At(0, 0.04f, 0));

    /// <summary>None, for a garage without work areas.</summary>
    public static IEnumerable<Node> Build(GaragePlan plan, IReadOnlyList<DirectorPlace> places)
    {
        if (places.Count == 0)
            yield break;
        var areas = places.Select(place => Area(plan, place)).ToList();
        var arrow = PointingArrow.Create(ArrowHeight);
        areas[0].Add(arrow);
        var root = new Node(nameof(DirectorAreas)).With([.. areas]);
        yield return root.With(
            new DirectorAreaManager
            {
                targetTran = areas[0],
                arrowObj = arrow,
                guidedArea = places[0].Type,
            }
        );
    }

    static Node Area(GaragePlan plan, DirectorPlace place)
    {
        var bay = plan.SpotsOf(place.Beside).ElementAt(place.Bay - 1);
        var heading = bay.CarHeading * MathF.PI / 180;
        var (ahead, right) = (
            new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)),
            new Vector3(MathF.Cos(heading), 0, -MathF.Sin(heading))
        );
        var corner = bay.Center + ahead * OutOfTheMouth + right * ToTheSide;
        var sign = new Node("Sign")
            .At(0, SignHeight, 0)
            .With(
                new SpriteRenderer
                {
                    Sprite = Resources.Require<Sprite>(DirectorMarker.Path),
                    Size = new(SignSize),
                    FacesCamera = true,
                }
            );
        var marker = new Node("Free").With(Pad).With(sign).With(new Animator { Graph = Bob });
        return new Node(place.Type.ToString()) { Layer = Layers.Named(Layer) }
            .At(corner)
            .With(marker)
            .With(
                new BoxCollider { Center = new(0, TapHeight / 2, 0), Size = new(TapWidth, TapHeight, TapWidth) },
                new DirectorAreaPoint
                {
                    type = place.Type,
                    addObj = marker,
                    directorRotation = new(0, 225, 0),
                }
            );
    }
}

/// <summary>The sign over a free work area: a gold star with a plus.</summary>
public static class DirectorMarker
{
    public const string Path = "UI/Markers/director";

    public static void Register(Catalog catalog) => catalog.Add(Path, () => SvgArt.Sprite("director_marker", Document));

    public static string Document =>
        SvgArt.Document(
            128,
            128,
            $"""
            <circle cx="64" cy="64" r="54" fill="none" stroke="{SvgArt.Ink}" stroke-width="10"/>
            <circle cx="64" cy="64" r="54" fill="#B45CF2"/>
            <circle cx="64" cy="56" r="44" fill="#C985F5"/>
            {SvgArt.Star(64, 60, 30, "#FFC928")}
            <path d="M96 78v28M82 92h28" stroke="{SvgArt.Ink}" stroke-width="16" stroke-linecap="round"/>
            <path d="M96 78v28M82 92h28" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>
            """
        );
}
