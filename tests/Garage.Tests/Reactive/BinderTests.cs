/*
 * Tests the components that carry observable values to labels and to a node's active state. A
 * property registered under a global name is found by a binder through its observableName, and the
 * binder passes each change on to the text or node beside it. Number texts ease towards their
 * target frame by frame, so those tests step a host before reading the label. Properties must be
 * registered before the binder is spawned, because the first value is expected at once.
 */
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Reactive;
using Garage.Reactive.Binders;
using Garage.Reactive.Easing;

namespace Garage.Tests.Reactive;

public sealed class BinderTests
{
    /// <summary>
    /// Spawning comes last, when the binder, the number text and the label are all on the node and
    /// can find one another.
    /// </summary>
    static Label Show(params Component[] parts) =>
        new Node("Counter").With(parts).With(new Label()).Spawn().Require<Label>();

    [Fact]
    public void A_purse_is_shown_at_once_eases_to_its_changes_and_catches_up_after_being_hidden() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var coins = new DoubleObservableProperty(1000, "coins", global: true);
            var label = Show(
                new ObserverBigNumberText { observableName = "coins" },
                new BigNumberText { format = "${0}" }
            );
            Assert.Equal("$1,000", label.Text);

            coins.Value = 1600;
            host.Step();
            // The first step covers a sixth of the way: 1,000 plus 600 / 6 gives 1,100.
            Assert.Equal("$1,100", label.Text);
            // A NaN must neither appear nor stop the easing already under way, which still ends at
            // 1,600.
            coins.Value = double.NaN;
            host.Run(1);
            Assert.Equal("$1,600", label.Text);

            label.Node.SetActive(false);
            // This change happens while the label is hidden, so it can be shown only if the binder
            // reads the value again on being activated.
            coins.Value = 2e6;
            label.Node.SetActive(true);
            host.Run(1);
            Assert.Equal("$2.0M", label.Text);

            _ = new DoubleObservableProperty(7, "other", global: true);
            // Moving to another property shows its value without easing and drops the old one, so
            // the later change of coins goes unseen.
            label.Get<ObserverBigNumberText>()!.ResetObserver("other");
            Assert.Equal("$7", label.Text);
            coins.Value = 0;
            host.Run(1);
            Assert.Equal("$7", label.Text);
        });

    [Fact]
    public void A_binder_lent_to_another_value_ignores_its_own_until_it_is_given_back() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var (own, lent) = (
                new StringObservableProperty("own", "title", global: true),
                new StringObservableProperty("lent")
            );
            var binder = new ObserverText { observableName = "title" };
            var label = Show(binder);

            // While another value is lent, changes to the binder's own must not reach the label.
            binder.ChangeObserveTarget(lent);
            own.Value = "changed";
            Assert.Equal("lent", label.Text);

            // Giving it back shows "changed", the text its own property took on in the meantime,
            // and the lent one is no longer heard.
            binder.ResetObserveTarget(lent);
            lent.Value = "gone";
            own.Value = "";
            Assert.Equal("changed", label.Text);
        });

    [Fact]
    public void A_switch_does_not_undo_being_turned_on_by_hand() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var busy = new BoolObservableProperty(true, "busy", global: true);
            // With opposite set, the node is hidden while busy is true.
            var button = new Node("Button")
                .With(new ObserverActive { observableName = "busy", opposite = true })
                .Spawn();
            Assert.False(button.ActiveSelf);

            button.SetActive(true);
            Assert.True(button.ActiveSelf);
            // Setting true again would be no change and would notify nobody, so the value passes
            // through false to make the binder act.
            busy.Value = false;
            busy.Value = true;
            Assert.False(button.ActiveSelf);
        });

    [Theory]
    [InlineData(50)]
    [InlineData(-1000)]
    [InlineData(1_234_567_891)]
    public void A_whole_number_settles_exactly_and_then_costs_nothing(int target) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var number = new IntText();
            var label = Show(number);

            number.targetValue = target;
            host.Run(1);
            Assert.Equal($"{target}", label.Text);

            // Once settled, a whole second of frames may not allocate a single byte on this
            // thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Run(1);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        });

    [Fact]
    public void A_number_recovers_from_NaN_and_takes_its_format_from_the_language() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            // The text source is replaced before the label is shown; for the key "Boost" it
            // returns the format "Boost x{0:F1}".
            CoreServices.MultilineText = key => key + " x{0:F1}";
            var number = new FloatText { formatKey = "Boost" };
            var label = Show(number);

            number.targetValue = float.NaN;
            host.Step();
            // One step must be enough here: easing on from NaN would give NaN for ever, so the
            // number has to jump to its new target.
            number.targetValue = 2.5f;
            host.Step();

            Assert.Equal("Boost x2.5", label.Text);
        });
}
