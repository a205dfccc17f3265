using Garage.Engine.Widgets;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Widgets.Paging;

namespace Garage.Tests.UI;

public sealed class ScrollListTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_few_rows_show_a_long_list_to_its_end_and_back(bool vertical, int columns) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var view = host.Show(Samples.List(100, vertical, columns));
                var list = view.Content.Get<ScrollList>()!;
                var hand = new PointerDriver(host);
                var onwards = vertical ? Vector2.UnitY : -Vector2.UnitX;
                view.Inertia = false;

                hand.Drag(view.Node, onwards * 360);
                Assert.Equal(3 * columns, list.firstItem!.index);

                list.Scroll(99, 0);
                host.Step(2);
                var shown = Shown(view);
                Assert.Equal(6 * columns, view.Content.Node.ChildCount);
                Assert.Equal(Enumerable.Range(101 - shown.Count, shown.Count), shown);
                Assert.True(list.viewportRect.Contains(list.lastItem!.Node.Position.XY()));

                hand.Drag(view.Node, -onwards * 360);
                Assert.Equal(shown[0] - 2 * columns, Shown(view)[0]);
                list.Scroll(0, 10);
                host.Run(2);
                Assert.Equal(Enumerable.Range(1, 6 * columns), Shown(view));
            })
        );

    [Fact]
    public void A_carousel_rests_on_an_item_and_stops_at_its_last() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var view = host.Show(Samples.List(12, vertical: false, snaps: true));
                var list = view.Content.Get<ScrollList>()!;
                view.Inertia = false;

                new PointerDriver(host).Drag(view.Node, new(-250, 0));
                host.Run(1);
                var middle = view.Content.Node.Find("3")!;
                Assert.Equal(
                    (2, 1f, 0.75f),
                    (list.currentIndex, middle.LocalScale.X, view.Content.Node.Find("4")!.LocalScale.X)
                );
                Bench.Near(view.Node.Position, middle.Position);

                for (var step = 0; step < 12; step++)
                {
                    list.ScrollForward();
                    host.Run(0.5);
                }
                Assert.Equal((11, false), (list.currentIndex, list.CanScrollForward()));

                list.RemoveAt(11);
                host.Run(1);
                Assert.Equal((10, 11), (list.currentIndex, Shown(view)[^1]));
            })
        );

    static List<int> Shown(ScrollView view) =>
        [
            .. view
                .Content.Node.GetAllInChildren<ScrollListItem>()
                .Where(item => item.canvasGroup.Alpha > 0)
                .Select(item => int.Parse(item.Node.GetInChildren<Label>()!.Text)),
        ];
}
