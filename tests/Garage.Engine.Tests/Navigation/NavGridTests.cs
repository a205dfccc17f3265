using Garage.Engine.Navigation;

namespace Garage.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    // As many searches as a grid numbers, less one, before it numbers them round again from one.
    const int SearchesBetween = ushort.MaxValue - 1;

    // Two walls across a square of 10 m, open at opposite ends, and a block in the last lane: a walk between the lanes
    // winds round both walls and steps every way a cell can, straight and slanting.
    static NavGrid Maze() =>
        new NavGrid(new(0, 0, 10, 10))
            .Open(new Rect(0, 0, 10, 10))
            .Block(new Rect(3, 0, 0.5f, 7.5f))
            .Block(new Rect(6.5f, 2.5f, 0.5f, 7.5f))
            .Block(new Rect(8, 5, 1, 1));

    // Each with the length of a string pulled tight round the walls' ends, which a walk on the cells cannot beat.
    static readonly (Vector3 From, Vector3 To, float Shortest)[] Walks =
    [
        (new(1, 0, 1), new(9, 0, 1), 16.1f),
        (new(9, 0, 9), new(1, 0, 1), 20.4f),
        (new(1, 0, 5), new(5, 0, 5), 6.6f),
        (new(5, 0, 9), new(9, 0, 4.5f), 10.0f),
        (new(9.5f, 0, 0.5f), new(0.5f, 0, 9.5f), 12.9f),
    ];

    [Fact]
    public void A_walk_through_a_maze_winds_round_its_walls_to_its_end_and_is_the_same_after_the_searches_go_round()
    {
        var grid = Maze();
        var first = Walks.Select(walk => Walk(grid, walk.From, walk.To)).ToArray();
        for (var i = 0; i < Walks.Length; i++)
        {
            var (from, to, shortest) = Walks[i];
            var corners = first[i];
            Assert.True(corners.Count > 1);
            Assert.Equal(to, corners[^1]);
            Assert.All(corners, corner => Assert.True(grid.IsWalkable(corner)));
            var length = corners.Zip(corners.Skip(1), Vector3.Distance).Sum() + Vector3.Distance(from, corners[0]);
            Assert.InRange(length, shortest, shortest * 1.1f);
        }

        // The first walk again on a grid of its own, once its search's number has come round again, with the searches
        // between kept to the block in the last lane, away from most of the cells the first one searched.
        var (once, again) = (Maze(), Walks[0]);
        Assert.Equal(first[0], Walk(once, again.From, again.To));
        for (var i = 0; i < SearchesBetween; i++)
            Walk(once, new(7.5f, 0, 9), new(8.5f, 0, 4));
        Assert.Equal(first[0], Walk(once, again.From, again.To));
        Assert.Equal(first[1], Walk(once, Walks[1].From, Walks[1].To));
    }

    static List<Vector3> Walk(NavGrid grid, Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(from, to, corners));
        return corners;
    }
}
