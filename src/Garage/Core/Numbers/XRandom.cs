namespace Garage.Core.Numbers;

/// <summary>Something that is drawn by its weight.</summary>
public interface IXRandom
{
    int Probability { get; }
}

/// <summary>A weighted draw among items.</summary>
public static class XRandom
{
    /// <returns>The item drawn; none only when every weight is 0.</returns>
    public static T? GetRandom<T>(IEnumerable<T> list)
        where T : IXRandom
    {
        var remaining = list.Sum(item => item.Probability);
        foreach (var item in list)
        {
            if (remaining > 0 && Rng.Range(0, remaining) < item.Probability)
                return item;
            remaining -= item.Probability;
        }
        return default;
    }
}
