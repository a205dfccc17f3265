/*
 * Puts sample components and seldom seen panels on screen and gathers them into two sheets. The
 * first sheet opens real panels through Shown. For the second, Widgets and Pictures build a page
 * on a canvas with Page, and InTheWorld sets models out in front of the camera. All three end in
 * Finish, which takes the picture and removes the canvas. Web images come from a loopback server
 * that has to stay alive until the second sheet is done.
 */
using Garage.Cars.FixProgress;
using Garage.Content.UiKit;
using Garage.Dev;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Downloads;
using Garage.Platform.Promotion;
using Garage.Platform.Social;
using Garage.Platform.Video;
using Garage.Tools.Play;
using Garage.UI.Effects;
using Garage.UI.Helpers;
using Garage.UI.Panels;
using Garage.UI.Tweens;
using Garage.UI.Widgets.Paging;
using Garage.UI.Widgets.Texts;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The components and panels that play in the first garage never shows.</summary>
public sealed class ComponentShots : IShots
{
    /// <summary>Two pixels, red and blue, that change places.</summary>
    const string Clip = "R0lGODlhAgABAIAAAP8AAAAA/yH5BAB9AAAALAAAAAACAAEAAAICBAoAIfkEAH0AAAAsAAAAAAIAAQAAAgJMCgA7";

    /// <summary>
    /// One mesh serves the glowing cars, the wall, the rendering modes and the strip's model.
    /// </summary>
    static readonly Mesh Crate = Mesh.Build(m => m.Box(6, 2, 3, Palette.Video).Glossy());

    public void Take(Studio studio)
    {
        Playtest.StartAfterTutorial(studio.Host);
        studio.Sheet(
            "components-panels",
            [
                Shown(studio, GameConstant.Panel_FiveStars),
                Shown(studio, nameof(RatePanel)),
                Shown(studio, nameof(PromoPanel)),
                Shown(studio, LevelManager.CompletePanel),
            ]
        );
        // Clears the game's own canvases off the screen so that the samples stand alone. The
        // panels above need those canvases, so their sheet comes first.
        foreach (var canvas in Stage.FindAll<Canvas>())
            canvas.Node.SetActive(false);
        // A sprite drawn at 300 by 300 and encoded as PNG stands in for a photo from the web, so
        // no outside server is needed.
        using var png = Resources.Require<Sprite>("Sponsors/coffee").Raster(300, 300)!.Encode();
        using var photos = LoopbackServer.Answering(png.ToArray());
        studio.Sheet(
            "components",
            [
                ("widgets", Widgets(studio)),
                ("pictures", Pictures(studio, photos.Url)),
                ("world", InTheWorld(studio, photos.Url)),
            ]
        );
    }

    /// <summary>
    /// Closes the panel and runs another second before returning, so that the next one doesn't open
    /// over it.
    /// </summary>
    static (string, SKImage) Shown(Studio studio, string name)
    {
        Panel.Open(name);
        studio.Host.Run(1);
        var picture = studio.Picture();
        Panel.Close(name);
        studio.Host.Run(1);
        return (name, picture);
    }

    /// <summary>
    /// The parts that need input later are handed out through As while the page is being built. The
    /// page is spawned and stepped before they are scrolled, started or pressed.
    /// </summary>
    static SKImage Widgets(Studio studio)
    {
        var slider = Kit.Slider("Slider");
        (slider.Max, slider.Value) = (80, 52);
        slider.Handle!.Holding(Kit.Figure("Value").Points(30).Stretched().Holding(new SliderHandleText()));
        var page = Page(
            Samples.RichText(
                "Pay [coin]500 or [diamond]5 for a [star], and [nothing] more. Do read <a href=https://example.org>the terms that go on for more than a line</a> [ticket] first.",
                900,
                230
            ),
            Kit.Row("Rarities", [.. Enumerable.Range(0, 4).Select(Samples.Rarity)]),
            slider,
            Kit.Row("Rings", Samples.Marquee(0, 9), Samples.TimingGame().As(out var game)).Spaced(100),
            Kit.Row(
                "Lists",
                Samples.List(100, vertical: true, columns: 3).As(out var grid),
                Kit.Column(
                    "Sideways",
                    Samples.List(30, vertical: false, snaps: true).As(out var carousel),
                    Samples.Joystick(new() { stickMoveRange = 70 }).As(out var joystick)
                )
            )
        );
        studio.Host.Step(2);
        // The scroll list sits on the content node, not on the node that holds the list.
        grid.Content.Get<ScrollList>()!.Scroll(99, 0);
        carousel.Content.Get<ScrollList>()!.Scroll(17, 10);
        game.Show();
        var hand = new PointerDriver(studio.Host);
        // Holds the stick off centre: (50, 30) is about 58 long, inside the range of 70.
        hand.MoveTo(joystick.Node.Position.XY() + new Vector2(50, 30));
        hand.Press();
        studio.Host.Run(1);
        var picture = Finish(studio, page);
        // Released after the picture, since letting go sooner would lose the pushed stick.
        hand.Release();
        return picture;
    }

    /// <summary>
    /// Covers images, a texture and a video loaded by address, then tweens and a blur. The clip's
    /// server lives until this method returns, which is after the picture.
    /// </summary>
    static SKImage Pictures(Studio studio, string photo)
    {
        using var clips = LoopbackServer.Answering(Convert.FromBase64String(Clip));
        var page = Page(
            Kit.Row(
                "Web",
                Kit.Box("Image", new WebImage { url = photo, preserveAspect = true }).Sized(300),
                Kit.Box("Texture", new TextureImage(), new WebTexture { url = photo }).Sized(200),
                Kit.Box("Video", new VideoImage { url = clips.Url }.As(out var video)).Sized(300)
            ),
            Kit.Row(
                "Tweens",
                Kit.Icon("Faded", Icons.Coin, 160).Holding(new TweenFade { alpha = 0.3f }),
                Kit.Shape("Coloured", Shapes.Circle).Sized(160).Holding(new TweenColor { color = Palette.Diamond }),
                Kit.Ring("Filled", size: 160).As(out var ring),
                Kit.Figure("Rate").Holding(new FPSHUD()).Outlined()
            )
        );
        // The tween goes on the ring's fill, the part whose amount changes, and not on the ring as
        // a whole.
        ring.Fill.Holding(new TweenFillAmount { to = 0.7f });
        // Added to the page beside the card, so the pane is pinned freely and takes no place in
        // the card's column.
        page.Add(
            Kit.Shape("Frost", null, Color.White.WithAlpha(0.15f))
                .Sized(700, 400)
                .Pinned(Anchor.Bottom, 0, 200)
                .Holding(new UIBlur { size = 12 })
        );
        // The downloads run on other threads, in real time.
        studio.Host.RunUntil(() => System.Threading.SpinWait.SpinUntil(() => video.isPlaying, millisecondsTimeout: 5));
        studio.Host.Run(1.1);
        return Finish(studio, page);
    }

    /// <summary>
    /// Lays glows, rendering modes, sprites and a progress strip out on a grid that faces the
    /// camera. The stage is 1000 up, far from the garage, so the town stays out of the picture.
    /// </summary>
    static SKImage InTheWorld(Studio studio, string photo)
    {
        var stage = Node.Create("Stage").At(0, 1000, 0);
        studio.Look(stage.Position, 28).Background = Palette.Quiet;
        var place = 0;
        Put(
            Car(
                new Glow
                {
                    glowMode = Glow.allowedModes.alwaysOn,
                    glowColor = Palette.Coin,
                    glowIntensity = 0.6f,
                    labelMode = Glow.labelModes.whenGlowIsOn,
                    labelToDisplay = "Scaled",
                    fontSize = 18,
                }
            )
        );
        Put(Car(new Glow { glowMode = Glow.allowedModes.alwaysOn, useNormal = true }));
        // Put returns the placed car, whose parent is the stage. The car is already the last child
        // when the wall's place is worked out, so the wall lands at (4, 2, 2) from it and partly
        // covers a glow that ignores occlusion.
        Put(
            Car(
                new Glow
                {
                    glowMode = Glow.allowedModes.alwaysOn,
                    noOcclusion = true,
                    glowOpacity = 0.6f,
                }
            )
        )
            .Parent!.AddModel("Wall", Crate, stage.Children[^1].LocalPosition + new Vector3(4, 2, 2));
        // Leaves out the first mode, the one with the lowest value, and gives the others a half
        // transparent crate apiece.
        foreach (var mode in Enum.GetValues<RenderingMode>().Skip(1))
            Put(
                new Node().With(
                    new MeshRenderer
                    {
                        Mesh = Crate,
                        Color = Color.White.WithAlpha(0.55f),
                        Material = Material.Lit.SetRenderingMode(mode),
                    }
                )
            );
        Put(Flat(new(6), new SpriteGlow { OutlineWidth = 6 }));
        Put(Flat(new(1.6f), new SpriteTile { tilesX = 2.5f, tilesY = 2 }));
        Put(new Node().With(new SpriteRenderer { Size = new(6), FacesCamera = true }, new WebSprite { url = photo }));

        // The strips' canvas is spawned before the controller's instance is used below.
        var canvas = Kit.Canvas("Strips").Holding(Samples.FixProgressStrips()).Spawn();
        // Skips one cell, so the crate that carries the strip has an empty place before it.
        place++;
        var strip = CarFixProgressShowContorller.instance.GenerateAndBingCarFixProgressUi(Put(new Node().With(Crate)))!;
        strip.Init(Icons.Tyre, Icons.Window);
        strip.StartProgress(0, 2);
        studio.Host.Run(1.2);
        return Finish(studio, canvas);

        // Places models three to a row along the camera's own right and up axes, so the camera
        // must be aimed first. Place 5 gives row 1 and column 2, which is 10 to the right and 20 -
        // 14 = 6 up.
        Node Put(Node model)
        {
            var (row, column) = Math.DivRem(place++, 3);
            var eye = Camera.Main!.Node;
            return stage.Add(model.At(eye.Right * (column - 1) * 10 + eye.Up * (20 - row * 14)));
        }

        // A smaller crate on top makes the cabin. The glow sits on the outer node, which holds
        // both.
        static Node Car(Glow glow) =>
            new Node().With(Crate).With(new Node().At(0, 2, 0).Scaled(0.5f, 0.8f, 0.9f).With(Crate)).With(glow);

        static Node Flat(Vector2 size, Component effect) =>
            new Node().With(
                new SpriteRenderer
                {
                    Sprite = Resources.Load<Sprite>(Icons.Star),
                    Size = size,
                    FacesCamera = true,
                },
                effect
            );
    }

    /// <summary>
    /// Returns the spawned canvas, not the card, so that Finish can remove the whole page at once.
    /// </summary>
    static Node Page(params ReadOnlySpan<SceneObject> parts) =>
        Kit.Canvas("Page").Holding(Kit.Card("Card", parts).Spaced(32).Width(1020).Pinned(Anchor.Center)).Spawn();

    /// <summary>
    /// The canvas is destroyed at once, so the next picture doesn't show it.
    /// </summary>
    static SKImage Finish(Studio studio, Node page)
    {
        var picture = studio.Picture();
        page.DestroyNow();
        return picture;
    }
}
