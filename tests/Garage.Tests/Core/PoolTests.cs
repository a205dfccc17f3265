/*
 * Exercises two kinds of object pool. RyTransformPool treats its own child nodes as the stock and
 * takes an inactive one before it copies, while PoolManager keeps named pools described by
 * poolInfo and is reached through a static instance. Both tests take objects, give them back and
 * check by identity which node comes out next.
 */
using Garage.Core.Pools;
using Garage.Core.SamplePool;

namespace Garage.Tests.Core;

public sealed class PoolTests
{
    [Fact]
    public void A_child_pool_reuses_whatever_is_switched_off_and_grows_to_its_limit() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            var pool = Node.Create("Coins").At(5, 0, 0).Add(new RyTransformPool { maxSize = 2 });
            // The seed sits at (1, 2, 3) inside a pool at x = 5, so a copy made in the same place
            // has world position (6, 2, 3).
            var seed = pool.Node.Add(new Node("Coin").At(1, 2, 3).Inactive());

            Assert.Same(seed, pool.Create());
            var copy = pool.Create()!;
            Assert.Equal(("Coin", new Vector3(6, 2, 3)), (copy.Name, copy.Position));
            Assert.Null(pool.Create());

            // The copy is detached first, so getting it back shows that Recycle works for a node
            // that has left the pool. The seed is still in use and cannot be the answer.
            copy.SetParent(null);
            pool.Recycle(copy);
            Assert.Same(copy, pool.Create());
        });

    [Fact]
    public void Named_pools_hand_out_the_last_returned_and_refuse_misuse() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost();
            Node.Create("Effects")
                .Add(
                    new Effects
                    {
                        poolInfo =
                        [
                            new()
                            {
                                poolName = "Money",
                                template = new Node("Note"),
                                poolSize = 1,
                            },
                            new()
                            {
                                poolName = "Star",
                                template = new Node("Star"),
                                poolSize = 1,
                                fixedSize = true,
                            },
                        ],
                    }
                );
            static Node? Take(string name) =>
                Effects.instance.GetObjectFromPool(name, Vector3.One, Quaternion.Identity)?.Node;

            // The pool starts with one note and is not fixed in size, so the second request makes
            // it grow.
            var (first, second) = (Take("Money")!, Take("Money")!);
            Assert.Equal((true, Vector3.One), (first.ActiveSelf, first.Position));
            // The repeated return and the stray node are each refused with a complaint. Had the
            // repeat been accepted, second would be handed out twice below.
            foreach (var returned in new[] { first, second, second, new Node("Stray") })
                Effects.instance.ReturnObjectToPool(returned);
            Assert.Equal(2, host.Complaints.Count());
            Assert.Equal([second, first], new[] { Take("Money"), Take("Money") });

            // A fixed pool of one does not grow, so the next request gets null, as an unknown name
            // does.
            Assert.NotNull(Take("Star"));
            Assert.Null(Take("Star"));
            Assert.Null(Take("Smoke"));
        });

    sealed class Effects : PoolManager<Effects>;
}
