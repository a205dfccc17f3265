/*
 * Checks how staff take on skins, play animations and gain speed from skin effects. Skins and
 * their effects arrive as events pushed through GameEventSystem, and the tests then read what the
 * workers, the service points or the inspector made of them. The animation test instead calls a
 * worker's AnimStateCtrl directly and times the outcome on the host's clock.
 */
using Garage.Cars.Staff;
using Garage.Collection.Skins;
using Garage.Core.Messaging;
using Garage.Engine.Animation;
using Garage.Tests.Fixtures;
using Garage.UI.Indicators;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Cars;

public sealed class StaffTests
{
    [Fact]
    public void A_skin_dresses_only_the_staff_of_its_own_trade_until_it_is_taken_off() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (washer, mechanic) = (Worker(EGarageServerType.WashMan), Worker(EGarageServerType.RepairMan));
            var skin = new Skin(
                new()
                {
                    ID = 1,
                    SkinType = ESkinType.WashMan,
                    SMRName = "Diver",
                }
            );

            // The same skin is put on and then taken off. The mechanic must stay in his default
            // clothes both times, as the skin is for washers.
            foreach (var equipped in (bool[])[true, false])
            {
                GameEventSystem.Instance.PushEvent(
                    new GameEvent(GameEventType.SkinChange, skin) { BoolArg = equipped }
                );
                Assert.Equal((equipped ? "Diver" : "Default", "Default"), (Worn(washer), Worn(mechanic)));
            }

            // Single throws unless exactly one piece is shown, so this also proves that the old
            // clothes were hidden when the new ones came on.
            static string Worn(Node worker) => worker.Children.Single(piece => piece.ActiveSelf).Name;

            static Node Worker(EGarageServerType trade)
            {
                // Both outfits hang on the node, tagged, before GarageServer is added. The name
                // Diver has to match the skin's SMRName.
                var worker = new Node()
                    .With(
                        new Node("Default").Tagged(StaffSkinComponent.SkinTag),
                        new Node("Diver").Tagged(StaffSkinComponent.SkinTag)
                    )
                    .Spawn();
                worker.Add(new GarageServer()).InitServerType(trade);
                return worker;
            }
        });

    [Fact]
    public void A_worker_plays_a_sequence_in_order_and_is_hurried_only_for_a_moment() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var animator = new Animator
            {
                Graph = new(new AnimationClip("Idle", 1), new AnimationClip("Lift", 1), new AnimationClip("Drop", 1)),
            };
            var sparks = new Node("Sparks").Inactive();
            var states = new Node().With(animator).With(sparks).Spawn().Add(new GarageServer()).AnimStateCtrl;

            states.PlayAnimSequence(new(["Lift", "Drop"]));
            // Each clip lasts 1 s, so Drop may begin only when Lift has played through.
            Assert.Equal(1, host.Timed(() => animator.State == "Drop"), 0.16);

            states.AnimSpeedUpInShortTime();
            host.Run(0.3);
            // The second call comes 0.3 s into the first and starts the time again. The speed is
            // back to 1 about 0.5 s after this call; without the restart it would take only 0.2 s.
            states.AnimSpeedUpInShortTime();
            Assert.True(sparks.ActiveSelf);
            Assert.Equal(0.5, host.Timed(() => animator.Speed == 1), 0.11);
            Assert.False(sparks.ActiveSelf);
        });

    [Fact]
    public void Skin_effects_speed_up_their_own_spots_and_let_the_maintenance_man_appear_at_a_car() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            Apply(ESkinEffctType.WashMan, ESkinEffectProp.ServiceSpeed, 1.2f);
            // Only the wash speeds up; the other two points keep their factor of 1.
            Assert.Equal((1.2f, 1, 1), (Wash.SkinEffectSpeedUp, Repair.SkinEffectSpeedUp, Parking.SkinEffectSpeedUp));

            // Two effects for the same man have to hold side by side: he runs at twice the
            // manager's speed and is also at a parked car almost at once.
            Apply(ESkinEffctType.MaintenanceMan, ESkinEffectProp.Lighting, 2);
            Apply(ESkinEffctType.MaintenanceMan, ESkinEffectProp.Flash, 2);
            Assert.Equal(2 * MaintenanceManManager.instance.runSpeed, Inspector.RunSpeed);
            CustomerAt(Parking);
            // The countdown circle is the sign that he has begun on the car, 0.35 s after it was
            // parked.
            Assert.Equal(0.35, host.Timed(() => Stage.Find<CountdownCircle>() is not null), 0.11);

            // The number travels twice, in the effect and as the event's FloatArg, so keep the two
            // equal.
            static void Apply(ESkinEffctType staff, ESkinEffectProp property, float value) =>
                GameEventSystem.Instance.PushEvent(
                    new GameEvent(
                        GameEventType.SkinEffectChange,
                        new SkinEffect
                        {
                            SkinEffctType = staff,
                            SkinEffectProp = property,
                            SkinEffctValue = value,
                        }
                    )
                    {
                        FloatArg = value,
                    }
                );
        });
}
