/*
 * Checks how an event's reset turns key, type and text into values of global observable
 * properties. The first test registers properties of its own and runs a hand-made list against
 * them, gathering the logged errors; the second runs the reset that the event manager carries in a
 * started game. Both give the properties telling values first, so that a reset that did nothing
 * would be noticed.
 */
using Garage.Events;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Events;

public sealed class EventDataResetTests
{
    [Fact]
    public void Each_value_is_parsed_by_its_type_a_bad_text_is_zero_and_an_unknown_key_is_logged_and_passed_over() =>
        Fresh.Run(() =>
        {
            // The numbers start at 7, so a value set to zero can be told from one left alone. They
            // are global because the reset knows them by key only.
            var level = new IntObservableProperty(7, "Level", global: true);
            var ticks = new LongObservableProperty(7, "Ticks", global: true);
            var share = new FloatObservableProperty(7, "Share", global: true);
            var purse = new DoubleObservableProperty(7, "Purse", global: true);
            var open = new BoolObservableProperty(false, "Open", global: true);
            var title = new StringObservableProperty("old", "Title", global: true);
            var errors = new List<string>();
            void Record(LogEntry entry)
            {
                if (entry.Level == LogLevel.Error)
                    errors.Add(entry.Message);
            }
            // Log.Written is static, so the handler is taken off in the finally block even when
            // the reset throws; otherwise it would go on listening after the test.
            Log.Written += Record;
            try
            {
                new EventSceneDataReset
                {
                    configs =
                    [
                        new(PersistentType.Int, "Level", "3"),
                        new(PersistentType.Long, "Ticks", "not a number"),
                        // A float where an integer value is asked for: no such value, so it stays.
                        new(PersistentType.Float, "Level", "1.5"),
                        new(PersistentType.Float, "Share", "0.25"),
                        new(PersistentType.Double, "Purse", "NaN"),
                        new(PersistentType.Bool, "Open", "True"),
                        new(PersistentType.String, "Title", " 12 "),
                        new(PersistentType.Int, "Nowhere", "1"),
                    ],
                }.ResetData();
            }
            finally
            {
                Log.Written -= Record;
            }

            // Level keeps the 3 of its first entry, as the later Float entry finds no match. Ticks
            // falls from 7 to 0 on unreadable text, and so does Purse, although NaN is text that
            // .NET can parse as a double. Title keeps its spaces.
            Assert.Equal(
                (3, 0L, 0.25f, 0.0, true, " 12 "),
                (level.Value, ticks.Value, share.Value, purse.Value, open.Value, title.Value)
            );
            // The list must match in full and in order: a wrong type and an unknown key are
            // logged, while bad texts become zero without an error.
            Assert.Equal(
                [
                    "func ResetData ----- can't reset data! key : Level type : Float",
                    "func ResetData ----- can't reset data! key : Nowhere type : Int",
                ],
                errors
            );
        });

    [Fact]
    public void The_event_manager_carries_a_reset_that_empties_the_festival_purse_and_its_shop() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var festival = GameConfig.FirstEventSerial;
            // SetValue must report true, which shows that the purse exists under this key; without
            // that, the zero checked later could be that of a purse never filled.
            Assert.True(ObservableProperty<double>.SetValue(GameHelper.COIN + festival, 500));
            // Put to false first, so that the true found afterwards can only come from the reset.
            GameConfig.instance.ClearActivityStoreData.Value = false;
            var coins = GameHelper.CoinBalance();

            EventSceneManager.instance.DataReset!.ResetData();

            Assert.Equal(0, GameHelper.CoinBalance(festival));
            Assert.True(GameConfig.instance.ClearActivityStoreData.Value);
            // The garage's own coins are a separate balance, which the reset may not touch.
            Assert.Equal(coins, GameHelper.CoinBalance());
            // The reset's error messages contain this name, so an entry in the manager's list with
            // a wrong key or type would show here.
            Assert.DoesNotContain(player.Host.Complaints, complaint => complaint.Contains("ResetData"));
        });
}
