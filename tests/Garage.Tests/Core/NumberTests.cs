/*
 * Covers how numbers are shown to the player, how angles and damped values move, and how random
 * draws are spread. The formatting, angle and level tests are pure calls, while the random ones
 * run inside Fresh.Run with a HeadlessHost and count many draws. Rounding and range ends are the
 * delicate part, so the inputs lie close to them.
 */
using Garage.Core.Helpers;
using Garage.Core.Numbers;

namespace Garage.Tests.Core;

public sealed class NumberTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999.6 becomes 1,000,000 and not 1.0M. Halves
    /// round away from zero, as 2.5 does. 999,999,999 is held at 999.9M, but its negative does
    /// round up to 1,000.0.
    /// </summary>
    [Theory]
    [InlineData(-0.4, "0")]
    [InlineData(2.5, "3")]
    [InlineData(999_999, "999,999")]
    [InlineData(999_999.6, "1,000,000")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(1_250_000, "1.3M")]
    [InlineData(999_999_999, "999.9M")]
    [InlineData(-999_999_999, "-1,000.0M")]
    [InlineData(45.6e12, "45.6t")]
    [InlineData(1e24, "1.0S")]
    [InlineData(1e64, "10v")]
    public void Money_is_shortened_from_a_million_on(double coins, string shown) =>
        Assert.Equal(shown, coins.ToBigNumber());

    /// <summary>
    /// 万 is 10^4 and 亿 is 10^8: 99,999,999 / 10^4 stays at 9,999.9 instead of showing 10,000.0.
    /// </summary>
    [Theory]
    [InlineData(56_789, "5.7万")]
    [InlineData(99_999_999, "9,999.9万")]
    [InlineData(123_456_789, "1.2亿")]
    public void Chinese_units_go_by_ten_thousands(double coins, string shown) =>
        Assert.Equal(shown, coins.ToBigNumber(Digit.DIGITS_CN));

    [Fact]
    public void Angles_turn_the_short_way_round()
    {
        Assert.Equal(-20, RyMath.DeltaAngle(10, 350));
        Assert.Equal(355, RyMath.MoveTowardsAngle(350, 10, 5));
        // Here a half turn comes out as +180, unlike MyMath.WrapAngle, which gives -180.
        Assert.Equal([180, 180, 179], new float[] { 540, -180, -181 }.Select(RyUtil.NormalizeAngle));
    }

    [Fact]
    public void Damping_closes_in_on_its_target_and_never_passes_it()
    {
        var velocity = 0.0;
        // A critically damped spring would stand at 10 * (1 - 2 / e), about 2.64, at this moment.
        Assert.InRange(RyMath.SmoothDamp(0, 10, ref velocity, 1, RyMath.Infinity, 0.5), 2.6, 2.7);
        velocity = 1000;
        // Tuple items are evaluated left to right, so velocity is read after the call has reset
        // it.
        Assert.Equal((10, 0), (RyMath.SmoothDamp(0, 10, ref velocity, 1, RyMath.Infinity, 0.5), velocity));
    }

    [Fact]
    public void Weighted_draws_follow_their_weights_and_shuffles_are_even() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            static int[] Tally(Func<int> draw)
            {
                var counts = new int[3];
                for (var i = 0; i < 12_000; i++)
                    counts[draw()]++;
                // Rounding to thousands forgives 500 draws, about ten standard deviations, so
                // chance does not fail the test.
                return [.. counts.Select(count => (int)Math.Round(count / 1000.0))];
            }
            Chance[] chances = [new(0, 1), new(1, 0), new(2, 3)];

            Assert.Equal([3, 0, 9], Tally(() => RyRandom.Roll([1, 0, 3])));
            Assert.Equal([3, 0, 9], Tally(() => XRandom.GetRandom(chances)!.Index));
            Assert.Equal([4, 4, 4], Tally(() => RyRandom.Perm(0, 3)[0]));

            float[] prizes = [1, 0, 3];
            // A drawn weight is used up, so the third roll finds just the zero weight and returns
            // -1. Sorting hides which prize came first.
            Assert.Equal([-1, 0, 2], Enumerable.Range(0, 3).Select(_ => RyRandom.Roll(prizes, takeAway: true)).Order());
        });

    [Theory]
    [InlineData(9.99f, 0)]
    [InlineData(10, 1)]
    [InlineData(1000, 17)]
    public void Experience_gives_a_level(float exp, int level) => Assert.Equal(level, RyLevelExp.GetLevelAtExp(exp));

    sealed record Chance(int Index, int Probability) : IXRandom;
}
