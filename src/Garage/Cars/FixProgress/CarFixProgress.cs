using Garage.Core.Timers;
using Garage.Engine.Widgets;

namespace Garage.Cars.FixProgress;

/// <summary>A strip of three jobs, two repairs and a wash, whose icons turn into a tick or a cross.</summary>
public sealed class CarFixProgress : Component
{
    const int WashIndex = 2;

    Timer? timer;

    public required Sprite carWash { get; init; }
    public required Sprite completeSprite { get; init; }
    public required Sprite failSprite { get; init; }

    /// <summary>The fill, which runs for whichever job is under way.</summary>
    public required Image index1 { get; init; }

    public required Image icon1 { get; init; }
    public required Image icon2 { get; init; }
    public required Image icon3 { get; init; }

    public void Init(string path1, string path2) =>
        (icon1.Sprite, icon2.Sprite, icon3.Sprite) = (
            Resources.Load<Sprite>(path1),
            Resources.Load<Sprite>(path2),
            carWash
        );

    /// <param name="index">The job, from 0.</param>
    /// <param name="time">Its seconds.</param>
    public void StartProgress(int index, float time)
    {
        StopFilling();
        timer = Timer.Register(
            time,
            () => Finish(index, completeSprite),
            elapsed => index1.FillAmount = elapsed / time,
            autoDestroyOwner: this
        );
    }

    public void ProgressFail(int index) => Finish(index, failSprite);

    void Finish(int index, Sprite mark)
    {
        StopFilling();
        var icon = index switch
        {
            0 => icon1,
            1 => icon2,
            WashIndex => icon3,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        icon3.Sprite = icon.Sprite;
        icon.Sprite = mark;
    }

    void StopFilling()
    {
        timer?.Cancel();
        index1.FillAmount = 0;
    }
}
