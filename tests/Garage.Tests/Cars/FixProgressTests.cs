/*
 * Tests the strip that shows how the jobs on a car are going, and the state that keeps count of a
 * car's steps. The first test works the strip on a bare bench with keys: F brings it up, S sends
 * it away, and the loss of the car removes it too. The second calls CarFixState directly.
 */
using Garage.Cars.FixProgress;
using Garage.Content.UiKit;
using Garage.Engine.Input;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Cars;

public sealed class FixProgressTests
{
    [Fact]
    public void A_strip_follows_its_car_marks_its_jobs_and_goes_with_the_key_or_the_car() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                Bench.FlatCamera();
                Kit.Canvas("Canvas").Holding(Samples.FixProgressStrips()).Spawn();
                var (car, hand) = (Node.Create("Car").At(2, 0, 0).With(new CarFixStateTest()), new PointerDriver(host));

                hand.Tap(Key.F);
                hand.Tap(Key.F);
                // Two taps of F must still leave a single strip for the car.
                var strip = Assert.Single(Stage.FindAll<CarFixProgress>());
                Bench.Near(new(200, 500, 0), strip.Node.LocalPosition);

                strip.Init(Icons.Tyre, Icons.Window);
                strip.StartProgress(0, 1);
                // Lets the first job of 1 s run out before the second starts, so the half-filled
                // bar below belongs to the second alone.
                host.Run(1.1);
                strip.StartProgress(1, 1);
                host.Run(0.5);
                Assert.Equal(0.5f, strip.index1.FillAmount, 0.05f);
                strip.ProgressFail(1);
                host.Run(1);
                // Jobs are numbered from 0 and icons from 1: finished job 0 shows in icon1, failed
                // job 1 in icon2.
                Assert.Equal(
                    (strip.completeSprite, strip.failSprite, 0f),
                    (strip.icon1.Sprite, strip.icon2.Sprite, strip.index1.FillAmount)
                );

                hand.Tap(Key.S);
                host.Run(0.4);
                Assert.Empty(Stage.FindAll<CarFixProgress>());
                hand.Tap(Key.F);
                car.Destroy();
                host.Step(2);
                Assert.Empty(Stage.FindAll<CarFixProgress>());
            })
        );

    [Fact]
    public void Steps_are_padded_to_six_and_end_there() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var state = new CarFixState();
                state.InitCarFixState([1], [1, 2], []);
                state.StartCurrentState();
                state.CompleteCurrentFail();
                // One failure and seven successes are eight completions for six steps, so the last
                // two must change nothing and not run past the end.
                for (var step = 0; step < 7; step++)
                    state.CompleteCurrentSuccess();
                state.StartCurrentState();

                Assert.Equal([3, 2, 2, 2, 2, 2], state.carFixStates);
                Assert.Equal([10, float.MaxValue], state.carFixProgressEndTime[..2]);
            })
        );
}
