/*
 * Checks that models in the scene follow the levels of the items they belong to. Each test builds
 * its own small node tree, adds the component under test to it, raises items through Playtest and
 * runs the host so that animations can finish. One covers SceneItemManager with models outside its
 * own tree, the other FullLevelDisplay with one object per repair point.
 */
using Garage.Engine.Rendering;
using Garage.Game.Scenery;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Tests.Game;

public sealed class SceneryTests
{
    [Fact]
    public void A_group_outside_the_scenery_bounces_at_its_levels_and_is_never_switched_off() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var sign = new Node("Sign").With(new MeshRenderer());
            Node.Create("Street").With(new Node("Shop").With(new Node("Shop_0").With(sign)));
            // The garage's own manager goes first, so that only the one added below answers the
            // upgrades.
            SceneItemManager.instance.DestroyNow();
            var scenery = Node.Create("Scenery")
                .Add(
                    new SceneItemManager
                    {
                        dataAsset = """
                        [{ "category": "Scenes1GasConfig", "path": "@Street", "data": [
                            { "recordName": "Props1", "namePrefix": "Gone", "levels": [3] },
                            { "recordName": "Props1", "namePrefix": "Shop", "levels": [3] }] }]
                        """,
                    }
                );
            // The prefix with no matching node is reported once, and the entry after it in the
            // same list still works.
            Assert.Contains("Street/Gone", Assert.Single(garage.Host.Complaints));

            Playtest.Raise(Gas, 1, 1, 2);
            // Level 2 is below the listed 3, so nothing moves. Reaching 3 starts the bounce, which
            // begins from a scale of zero.
            Assert.Equal(Vector3.One, sign.LocalScale);
            Playtest.Raise(Gas, 1, 1, 3);
            Assert.Equal(Vector3.Zero, sign.LocalScale);

            scenery.OnSelect("Scenes1GasConfig.Props1");
            garage.Host.Run(1);
            Assert.NotEqual(0, sign.Require<MeshRenderer>().FlashStrength);
            // Closing must leave the sign visible at full size with no flash, whatever the
            // animation had done to it.
            scenery.Close();
            Assert.Equal(
                (true, Vector3.One, 0),
                (sign.ActiveInHierarchy, sign.LocalScale, sign.Require<MeshRenderer>().FlashStrength)
            );
        });

    [Fact]
    public void A_decoration_appears_at_the_point_whose_earning_item_reaches_the_target() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            // Raised before the display exists, so the first cup depends on the level found at the
            // start and the others on later upgrades.
            Playtest.Raise(RepairPoint, 1, 2, 4);
            Node[] cups = [.. Enumerable.Range(1, 3).Select(bay => Node.Create($"Cup{bay}").Scaled(2))];
            Node.Create("Cups")
                .Add(
                    new FullLevelDisplay
                    {
                        dataType = RepairPoint,
                        objects = cups,
                        target = 4,
                    }
                );
            garage.Host.Step();

            Playtest.Raise(RepairPoint, 2, 1, 5);
            // Point 2 has another item at 5, but this one stops at 3, under the target of 4, so
            // its cup stays hidden.
            Playtest.Raise(RepairPoint, 2, 2, 3);
            Playtest.Raise(RepairPoint, 3, 5, 5);
            garage.Host.Run(1);

            Assert.Equal([true, false, true], cups.Select(cup => cup.ActiveSelf));
            // The cup was made at twice the normal size and must return to that, not to a scale of
            // one.
            Assert.Equal(new Vector3(2), cups[2].LocalScale);
        });
}
