using System.Globalization;
using Garage.Engine.Animation;

namespace Garage.UI.Widgets.Models;

/// <summary>Plays the numbered animations of a figure in a panel.</summary>
public sealed class ModelDisplayPersonControl : Component
{
    public int animationCount { get; init; } = 3;

    public void Play(int index)
    {
        if (index < animationCount)
            Node.Require<Animator>().Play(index.ToString(CultureInfo.InvariantCulture));
    }
}
