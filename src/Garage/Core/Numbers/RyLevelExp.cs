/*
 * Experience at a level is 10 × level^1.6, so level 1 takes 10 and level 2 about 30.3.
 */
namespace Garage.Core.Numbers;

/// <summary>The curve between a level and the experience it takes.</summary>
public static class RyLevelExp
{
    public const float levelExpPower = 1.6f;
    public const float levelExpMultiple = 10;

    public static float GetExpAtLevel(int level) => levelExpMultiple * MathF.Pow(level, levelExpPower);

    public static float GetExpForNextLevel(int level) => GetExpAtLevel(level + 1) - GetExpAtLevel(level);

    /// <summary>
    /// Inverts GetExpAtLevel and floors, so 20 experience, about 1.54 levels, is still level 1.
    /// </summary>
    public static int GetLevelAtExp(float exp) =>
        (int)MathF.Floor(MathF.Pow(exp / levelExpMultiple, 1 / levelExpPower));
}
