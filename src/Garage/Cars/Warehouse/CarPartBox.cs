using Garage.Engine.Animation;

namespace Garage.Cars.Warehouse;

/// <summary>A box of parts on the stack, or the one that rises from the machine; its model follows the box item's stage.</summary>
public sealed class CarPartBox : Component
{
    public const string TopBox = "CarPartBox_open";
    public const string DownBox = "CarPartBox_End";

    /// <summary>One for each stage of the box item.</summary>
    public required IReadOnlyList<Node> Models { get; init; }

    public int level { get; private set; } = 1;

    public void Init(int level)
    {
        this.level = level;
        SetLevel(level);
    }

    public void SetLevel(int level)
    {
        if (level <= 0 || level > Models.Count)
        {
            Log.Error($"箱子等级超出范围,level:{level}");
            return;
        }
        foreach (var (index, model) in Models.Index())
            model.SetActive(index == level - 1);
    }

    /// <summary>The lid pops open as the box comes out of the machine.</summary>
    public void BoxTopAniamtor() => Play(TopBox);

    /// <summary>The box drops onto the stack.</summary>
    public void BoxDownAnimator() => Play(DownBox);

    void Play(string state)
    {
        if (Node.Get<Animator>() is { } animator && animator.HasState(state))
            animator.Play(state);
    }
}
