/*
 * Pins down the rules of the observable values and the helpers around them: when observers are
 * told, which object a registered name leads to, how modifiers combine, and how generic arithmetic
 * and the linked set treat edge cases. Most tests gather notifications in a list and compare it
 * whole, so a missing, extra or misplaced call fails. Only the test of saved values needs a host;
 * the others work on plain objects.
 */
using Garage.Reactive;
using Garage.Reactive.Geometry;
using Garage.Reactive.Numerics;
using Garage.Reactive.Saving;
using Garage.Reactive.States;

namespace Garage.Tests.Reactive;

public sealed class PropertyTests
{
    [Fact]
    public void Observers_hear_real_changes_only_and_a_refused_NaN() =>
        Fresh.Run(() =>
        {
            var speed = new FloatObservableProperty(0, "speed");
            List<float> heard = [];
            speed.AddObserver(heard.Add);

            // Negative zero equals the starting 0 and the second 1.5 repeats the first, so neither
            // is heard. NaN is announced but not stored, which leaves 1.5 as the value.
            foreach (var value in new[] { -0f, 1.5f, 1.5f, float.NaN })
                speed.Value = value;

            Assert.Equal([1.5f, float.NaN], heard);
            Assert.Equal(1.5f, speed.Value);
        });

    [Fact]
    public void The_registry_of_each_type_keeps_the_first_value_of_a_name() =>
        Fresh.Run(() =>
        {
            var first = new IntObservableProperty(1, "coins", global: true);
            // The name is taken, so this property works but stays out of the registry, and setting
            // by name changes the first one alone.
            var second = new IntObservableProperty(2, "coins", global: true);

            Assert.True(ObservableProperty<int>.SetValue("coins", 5));
            Assert.Equal((5, 2), (first.Value, second.Value));
            // Each value type has its own registry, so a name known for int is unknown for double.
            Assert.False(ObservableProperty<double>.SetValue("coins", 5));
            Assert.False(ObservableProperty<int>.Register("", first));
        });

    [Fact]
    public void A_later_scenes_copy_of_a_saved_value_stays_in_step_with_the_registered_one() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var registered = new IntPersistentProperty("boxes", global: true);
            var copy = new IntPersistentProperty("boxes", global: true);
            List<string> heard = [];
            registered.AddObserver(value => heard.Add($"registered {value}"));
            // Reading the registered value inside the callback shows whether the two already agree
            // when the copy's observers run.
            copy.AddObserver(value => heard.Add($"copy {value}/{registered.Value}"));

            copy.Value = 1;
            ObservableProperty<int>.SetValue("boxes", 2);

            // The side that was set notifies first. When the copy is set to 1, the registered
            // property already holds 1 as its own observers wait their turn.
            Assert.Equal(["copy 1/1", "registered 1", "registered 2", "copy 2/2"], heard);
            Assert.Equal(2, RyPrefs.GetInt("boxes"));
        });

    [Fact]
    public void Geometry_is_compared_part_by_part()
    {
        var broken = new Vector3(float.NaN, 0, 0);

        // A NaN part counts as equal to itself in a vector but not in bounds, so the two types
        // must not share one comparison.
        Assert.True(new Vector3ObservableProperty(broken) == broken);
        Assert.False(new BoundsObservableProperty(new(broken, default)) == new Bounds(broken, default));
        Assert.False(new ColorObservableProperty(Color.Black) == Color.Clear);
        Assert.Equal(9, new Vector2IntObservableProperty(new(1, 2)).GetHashCode());
    }

    /// <summary>
    /// The two 25% bonuses add up to 1.5 and the separate 50% multiplies by another 1.5. With order
    /// 0 the flat 5 comes last: 100 * 2.25 + 5 = 230. With order 3 it comes first: 105 * 2.25 =
    /// 236.25.
    /// </summary>
    [Theory]
    [InlineData(0, 230)]
    [InlineData(3, 236.25)]
    public void Modifiers_apply_by_their_order_however_they_were_added(int orderOfFlatBonus, double expected)
    {
        var income = new DoubleObservableState(50);
        income.AddModifier(new(StateModifier.Type.PercentAdd, 0.25f));
        income.AddModifier(new(StateModifier.Type.Add, 5, orderOfFlatBonus));
        income.AddModifier(new(StateModifier.Type.PercentMul, 0.5f));
        income.AddModifier(new(StateModifier.Type.PercentAdd, 0.25f));
        List<double> heard = [];
        // Observing starts only now, so the modifiers added above are not heard.
        income.AddFinalValueObserver(heard.Add);

        income.Value = 100;
        // Adding 0 leaves the final value as it was and must be silent; removing all modifiers is
        // then heard once, as 100.
        income.AddModifier(new(StateModifier.Type.Add, 0));
        income.RemoveAllModifiers();

        Assert.Equal([expected, 100], heard);
    }

    [Fact]
    public void Generic_arithmetic_keeps_the_habits_of_its_type()
    {
        var (whole, real) = (NumericOperation<int>.Default, NumericOperation<double>.Default);

        // Whole division and remainder round towards zero, giving -3 and -1 for -7 and 2. A zero
        // divisor does not throw: division gives 0 and the remainder is the dividend, 7.
        Assert.Equal(
            [14, -3, 0, -1, 7, 2],
            new[]
            {
                whole.Multiple(7, 2),
                whole.Divide(-7, 2),
                whole.Divide(7, 0),
                whole.Mod(-7, 2),
                whole.Mod(7, 0),
                whole.FromDouble(2.5),
            }
        );
        // Progress is a fraction even for whole numbers, so 5 between 0 and 10 is 0.5 and not 0.
        Assert.Equal((2, -2, 0.5f), (real.FloorToInt(2.9), real.CeilToInt(-2.1), whole.ProgressOf(5, 0, 10)));
        // Values that don't fit, such as NaN or 2 to the power of 40 as an int, must throw instead
        // of wrapping round.
        Assert.Throws<OverflowException>(() => whole.FromDouble(double.NaN));
        Assert.Throws<OverflowException>(() => NumericOperation<long>.Default.CeilToInt(1L << 40));
    }

    [Fact]
    public void A_linked_set_keeps_its_order_until_an_element_is_moved_to_the_end()
    {
        // Case is ignored, so "A" is a duplicate of "a" and leaves the order a, b, c.
        var set = new LinkedSet<string>(StringComparer.OrdinalIgnoreCase) { "a", "b", "A", "c" };

        // The first call moves "a" behind "c", the second finds it already last, and the third
        // adds "d".
        Assert.Equal(
            "MOVED NO_CHANGE ADDED",
            string.Join(' ', set.AddOrMoveToEnd("a"), set.AddOrMoveToEnd("A"), set.AddOrMoveToEnd("d"))
        );
        // Removal ignores case as well, so "C" takes out "c", and the unknown "x" has no effect.
        set.ExceptWith(["C", "x"]);
        Assert.Equal(["b", "a", "d"], set);
    }
}
