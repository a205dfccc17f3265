using System.Globalization;
using Garage.Core.Helpers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Reactive;
using Garage.UI.Effects;
using Garage.UI.Rewards;

namespace Garage.Missions.Lucky;

/// <summary>
/// The lucky wheel: a slice and a prize for each of the draw's prizes, turned several whole circles and brought to rest
/// with the drawn prize where the first one stood.
/// </summary>
public sealed class LuckySpin : Component
{
    const float FullTurn = 360;

    /// <summary>The fastest the lights chase each other while the wheel turns.</summary>
    const float FastestLights = 0.05f;

    /// <summary>The hue of the first slice; each next one is a slice's angle further round.</summary>
    public Color initColor { get; init; } = Color.White;

    public int minSpinCircles { get; init; } = 5;
    public int maxSpinCircles { get; init; } = 8;

    /// <summary>Degrees a second, which set how long a spin lasts.</summary>
    public float spinSpeed { get; init; } = 360;

    public required Node spinRoot { get; init; }
    public required Node sliceParent { get; init; }
    public required Node prizeParent { get; init; }

    /// <summary>By default, the first slice is copied.</summary>
    public Template? _slicePrefab { get; set; }

    /// <summary>By default, the first prize is copied.</summary>
    public Template? _prizePrefab { get; set; }

    public Marquee? marquee { get; init; }

    public BoolObservableProperty spinning { get; } = new();

    /// <summary>The wheel has stopped on the prize of this index.</summary>
    public event Action<int>? onSpinComplete;

    static IReadOnlyList<LuckyPrize> Prizes => LuckyDrawManager.instance.luckyPrizes;

    float SliceAngle => FullTurn / Math.Max(1, Prizes.Count);

    /// <summary>How far round, anticlockwise, the prize of an index stands.</summary>
    public float AngleOf(int index) => SliceAngle * index;

    /// <summary>Turns the wheel to a prize, by some whole circles first, and tells when it stops.</summary>
    /// <returns>How long the spin takes.</returns>
    public float SpinTo(int index)
    {
        var circles = Rng.Range(minSpinCircles, maxSpinCircles + 1);
        var angle = AngleOf(index) + circles * FullTurn;
        var seconds = angle / spinSpeed;
        spinning.Value = true;
        if (marquee is { } lights)
            Tween
                .To(() => lights.interval, value => lights.interval = value, FastestLights, seconds / 2, this)
                .SetLoops(2, LoopMode.PingPong);
        // From where the last spin left it, within a turn, so that the wheel always runs forwards.
        var pose = spinRoot.LocalEulerAngles;
        var from = -((-pose.Z % FullTurn + FullTurn) % FullTurn);
        Tween
            .Float(from, -angle, seconds, turned => spinRoot.LocalEulerAngles = pose with { Z = turned }, this)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() =>
            {
                spinning.Value = false;
                onSpinComplete?.Invoke(index);
            });
        return seconds;
    }

    /// <summary>Lays out a slice and a prize for each prize of the draw.</summary>
    public void ResetItems()
    {
        var count = Prizes.Count;
        _slicePrefab ??= Template.Of(Cloner.Copy(sliceParent.Children[0]));
        _prizePrefab ??= Template.Of(Cloner.Copy(prizeParent.Children[0]));
        var hueStep = (int)MathF.Round(SliceAngle);
        var colour = new HSVColor(initColor);
        for (var i = 0; i < count; i++)
        {
            colour.LoopH(hueStep);
            var slice = Item(sliceParent, _slicePrefab, i);
            // The engine fills clockwise from the top, so a slice ends half a slice anticlockwise of its prize.
            slice.LocalEulerAngles = new(0, 0, SliceAngle * (i + 0.5f));
            if (slice.Get<Image>() is { } image)
                (image.Color, image.Fill, image.FillAmount) = (colour.rgb, FillMethod.Radial, 1f / count);
            var prize = Item(prizeParent, _prizePrefab, i);
            prize.LocalEulerAngles = new(0, 0, AngleOf(i));
            prize.GetInChildren<RewardItem>()?.Load(Prizes[i]);
        }
        Trim(sliceParent, count);
        Trim(prizeParent, count);
    }

    protected override void OnCreated() => ResetItems();

    static Node Item(Node parent, Template template, int index)
    {
        var item = index < parent.ChildCount ? parent.Children[index] : template.Instantiate(parent);
        item.Name = (index + 1).ToString(CultureInfo.InvariantCulture);
        item.SetActive(true);
        return item;
    }

    static void Trim(Node parent, int count)
    {
        while (parent.ChildCount > count)
            parent.Children[^1].DestroyNow();
    }
}
