namespace Garage.Core.Numbers;

/// <summary>Random draws, all from the engine's one source.</summary>
public static class RyRandom
{
    public static bool whether => Rng.Range(0, 2) == 1;

    public static float sign => whether ? 1 : -1;

    public static float Near(float radius, float center = 0) => Rng.Range(center - radius, center + radius);

    /// <summary>Both ends can occur.</summary>
    public static int Near(int radius, int center = 0) => Rng.Range(center - radius, center + radius + 1);

    public static T Select<T>(IReadOnlyList<T> array) => Rng.Pick(array);

    /// <summary>Takes a random element out of the list; an empty list gives the default.</summary>
    public static T? Pick<T>(IList<T> list)
    {
        if (list.Count == 0)
            return default;
        var index = Rng.Range(0, list.Count);
        var picked = list[index];
        list.RemoveAt(index);
        return picked;
    }

    /// <summary>The integers from <paramref name="from"/> up to, not including, <paramref name="to"/>, shuffled.</summary>
    public static int[] Perm(int from, int to)
    {
        var numbers = Enumerable.Range(from, to - from).ToArray();
        for (var i = numbers.Length - 1; i > 0; i--)
        {
            var other = Rng.Range(0, i + 1);
            (numbers[i], numbers[other]) = (numbers[other], numbers[i]);
        }
        return numbers;
    }

    /// <inheritdoc cref="GetRoll"/>
    public static int Roll(float[] chances, bool takeAway = false) => GetRoll(chances, out _, takeAway);

    /// <summary>An index drawn by its chance, or -1 when all are 0. Taking it away sets its chance to 0.</summary>
    public static int GetRoll(float[] chances, out float result, bool takeAway = false)
    {
        var total = 0f;
        foreach (var chance in chances)
            total += chance;
        result = total > 0 ? Math.Min(Rng.Range(0f, total), float.BitDecrement(total)) : 0;

        var reached = 0f;
        for (var i = 0; i < chances.Length; i++)
        {
            reached += chances[i];
            if (result >= reached)
                continue;
            if (takeAway)
                chances[i] = 0;
            return i;
        }
        return -1;
    }

    public static Vector2 Position(Vector2 min, Vector2 max) => new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y));

    public static Vector3 Position(Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));

    /// <summary>The lowest corner of a random cell of a grid.</summary>
    public static Vector2 Position(Vector2 min, Vector2 max, int cols, int rows) =>
        new(CellStart(min.X, max.X, cols), CellStart(min.Y, max.Y, rows));

    /// <summary>The lowest corner of a random cell of a grid.</summary>
    public static Vector3 Position(Vector3 min, Vector3 max, int cols, int layers, int rows) =>
        new(CellStart(min.X, max.X, cols), CellStart(min.Y, max.Y, layers), CellStart(min.Z, max.Z, rows));

    static float CellStart(float min, float max, int cells) => min + (max - min) / cells * Rng.Range(0, cells);
}
