/*
 * Covers components that tie widgets to named values, and helpers for rays, blasts and
 * screenshots. An observer finds its global property by name, so the property is created before
 * the widget that uses it is shown. Bench.Use supplies the host inside Fresh.Run, and a test
 * changes a value or sends input and then reads the other side. The last two tests use the same
 * host without observers.
 */
using Garage.Content.UiKit;
using Garage.Core.Geometry;
using Garage.Core.Helpers;
using Garage.Core.Screens;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Widgets;
using Garage.Reactive;
using Garage.Reactive.Binders;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Core;

public sealed class WidgetBindingTests
{
    /// <summary>
    /// With syncOnInput the property follows the typing; without it the old text stays until Enter
    /// finishes the edit.
    /// </summary>
    [Theory]
    [InlineData(true, "Joe's")]
    [InlineData(false, "Joe")]
    public void A_field_writes_back_each_keystroke_or_the_finished_text(bool syncOnInput, string whileTyping) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var name = new StringObservableProperty("Joe", "Owner", global: true);
                var field = host.Show(
                    Kit.Field("Field")
                        .Width(500)
                        .Holding(new ObserverInputField { observableName = name.Name, syncOnInput = syncOnInput })
                );
                var hand = new PointerDriver(host);

                hand.Click(field);
                hand.Type("'s");
                Assert.Equal(whileTyping, name.Value);
                hand.Tap(Key.Enter);
                Assert.Equal("Joe's", name.Value);
            })
        );

    [Fact]
    public void An_image_catches_up_with_its_path_and_a_neighbour_with_its_width() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var path = new StringObservableProperty(Icons.Coin, "Prize", global: true);
                var image = Kit.Icon("Prize").Holding(new ObserverImageName { observableName = path.Name });
                var neighbour = Kit.Box("Neighbour", new AutoAlign { alignTrans = image.Rect });
                host.Show(Kit.Box("Pair", image, neighbour));

                // The path and the width both change while the image is inactive, so it has to
                // read the current value when it is switched on again.
                image.Node.SetActive(false);
                path.Value = Icons.Star;
                image.Width(200).Node.SetActive(true);
                // The neighbour is aligned to the image's rect, so its position shows that the new
                // width was taken up as well.
                host.Step();

                Assert.Equal((Resources.Load<Sprite>(Icons.Star), 206f), (image.Sprite, neighbour.LocalPosition.X));
            })
        );

    [Fact]
    public void Rays_find_what_lies_ahead_and_a_blast_fades_with_distance() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                Bench.FlatCamera();
                var (eye, wall) = (Node.Create("Eye"), Node.Create("Wall").At(0, 0, 5).With(new BoxCollider()));
                // Gravity is off so that the blast is the one thing that moves the ball.
                var ball = Node.Create("Ball").At(3, 0, 0).Add(new Body2D { HasGravity = false });
                ball.Node.Add(new CircleCollider2D());

                // The force fades in a straight line to the edge of the blast: at distance 3 of 4
                // a quarter is left, 8 * (1 - 3 / 4) = 2.
                ball.AddExplosionForce(8, Vector3.Zero, 4, ForceMode2D.Impulse);

                // The 3D ray runs along z to the wall at 5 and misses it when limited to 4; the 2D
                // ray runs along x and finds the ball.
                Assert.Equal(
                    (wall, null, ball),
                    (eye.RayCast3D(), eye.RayCast3D(maxDistance: 4), eye.RayCast2D<Body2D>())
                );
                Assert.True(wall.HitTest(Screen.Size / 2));
                Bench.Near(new(2, 0, 0), ball.Velocity.ToV3());
            })
        );

    [Fact]
    public void A_part_of_the_screen_is_saved_and_loaded_the_right_way_up() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var (screen, part, file) = (
                    new Texture(8, 8),
                    new Texture(2, 2),
                    Path.Combine(host.Device.DataFolder, "part.png")
                );
                // The pixel (5, 2) lies at (1, 0) in the part that starts at (4, 2), which is
                // index 1 of its four pixels.
                screen.SetPixel(5, 2, Color.White);
                // Replaces the screen capture with the prepared texture, so the content is known.
                Screen.Capture = () => screen;

                part.CaptureScreen(new(4, 2, 2, 2));
                part.Save(file);

                // An upside-down image would have its opaque pixel at index 3. Alpha is enough to
                // compare, since the untouched pixels have an alpha of 0.
                Assert.Equal([0, 1, 0, 0], RyUtil.LoadTexture(file)!.GetPixels().Select(pixel => pixel.A));
            })
        );
}
