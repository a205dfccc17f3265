/*
 * Builds the node trees that the guides are drawn with and registers three of them in the catalog
 * as hint templates: the dialog, the hand with its caption, and the caption alone. Build makes the
 * overlay that lies over the interface, with a layer each for the mask, the highlights and the
 * hints, and gives GuideCanvas a template for the highlight frames. GuideScript picks among the
 * hints by the hint type or the prefab path that it writes into a step. The trees are assembled in
 * code, so each component gets its references from the nodes just made.
 */
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;
using Garage.UI.Hud;

namespace Garage.Content.Tutorial;

/// <summary>How the guides look: the dark layer, the highlight, the speaker's dialog and caption, and the hand.</summary>
public static class GuideOverlay
{
    public const string CaptionHintPath = "GuideCaptionHint";

    const int AboveTheInterface = 50;
    /// <summary>
    /// The corner radii of the frame, its flash and its hole in the mask are derived from this one,
    /// so change it here and they stay in step.
    /// </summary>
    const float HighlightRadius = 40;
    const float BoxWidth = 1016;
    const float BoxHeight = 300;
    /// <summary>
    /// Raises the dialog from the bottom edge and also sets how far it slides: the start position
    /// is lowered by the same 56 units.
    /// </summary>
    const float BoxLift = 56;
    const float HandSize = 176;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(GuideStep.DialogHintPath, Dialog);
        catalog.AddTemplate(GuideStep.TargetHintPath, Hand);
        // This hint is an empty layer with the caption strip. It has neither the backstop nor the
        // catcher of the hand hint.
        catalog.AddTemplate(CaptionHintPath, () => WithCaption(Kit.Layer(CaptionHintPath)));
    }

    public static Node Build()
    {
        var mask = new GuideMask
        {
            Color = Palette.Dim,
            HighlightAlpha = 0.42f,
            DialogAlpha = 0.15f,
            AlphaPerSecond = 2,
        };
        var highlights = Kit.Layer("Highlights");
        // The order of the layers matters: the mask first, then the highlights, then the hints.
        // The canvas starts hidden.
        var canvas = Kit.Canvas("Overlay", AboveTheInterface)
            .Holding(Kit.Layer("Mask", mask), highlights, Kit.Layer("Hints"))
            .Hidden();
        // GuideCanvas sits on the outer node and not on the canvas, so hiding the canvas does not
        // switch off the component that controls it.
        return new Node(nameof(GuideCanvas))
            .With(canvas)
            .With(
                new GuideCanvas
                {
                    canvas = canvas.Require<Canvas>(),
                    rootTransform = highlights,
                    template = new Template(Highlight),
                }
            );
    }

    static Node Highlight()
    {
        // The flash reaches 12 units beyond the frame on each side, so its radius grows by 12 as
        // well, from 40 to 52. That keeps the two curves concentric.
        var flash = Kit.Shape("Mask", Shapes.Frame(HighlightRadius + 12), Color.White.WithAlpha(0.5f)).Stretched(-12);
        return Kit.Box("Highlight", flash)
            .With(
                new GuideHighlight
                {
                    Sprite = Shapes.Frame(HighlightRadius),
                    Color = Palette.Coin,
                    mask = flash,
                    radius = HighlightRadius + 2,
                    Margin = 20,
                    scaleDuration = 0.35f,
                }
            );
    }

    /// <summary>
    /// Builds the speaker, his name plate and the text box, then hands the parts to HintDialogAnim,
    /// which needs each of them by reference.
    /// </summary>
    public static Node Dialog()
    {
        // Bubbles over the garage stand beside Gus and his words, as beside the HUD, rather than peek out from under.
        var man = Kit.Icon("People", size: 420).Pinned(Anchor.TopLeft, -16, 396).Holding(new HudFigure());
        // The name lies inside the plate with 8 units to spare on either side: the plate spans 396
        // to 596 and the name 404 to 588.
        var plate = Kit.Shape("Line", Shapes.Face(Tone.Primary, 28)).Sized(200, 72).Pinned(Anchor.TopLeft, 396, 40);
        var name = Kit.Title("NameText", "Guide_SpeakerName")
            .Points(44)
            .Outlined(Tone.Primary)
            .Sized(184, 68)
            .Pinned(Anchor.TopLeft, 404, 40);
        var text = Kit.Paragraph("Text").Points(42).Stretched(new Edges(48, 44, 48, 48)).Left();
        var more = Kit.Row(
                "Continue",
                Kit.Text("Text", "Guide_Continue").Points(30).Tinted(Palette.SoftInk),
                Kit.Icon("Arrow", Icons.Next, 48).Swelling(0.14f, 0.8f)
            )
            .Spaced(8)
            .Pinned(Anchor.BottomRight, -28, 12);
        var box = Kit.Shape("Dialog", Shapes.Card(Kit.CardRadius + 8))
            .Sized(BoxWidth, BoxHeight)
            .Holding(plate, name, text, more)
            .Holding(new HudFigure());
        // Two empty boxes mark the ends of the slide. The end stays where it is made and the start
        // goes 56 units below it.
        var (start, end) = (Kit.Box("DialogStartPos"), Kit.Box("DialogEndPos"));
        start.Rect.AnchoredPosition = new(0, -BoxLift);
        var label = Kit.Box("Label", man, box, start, end).Sized(BoxWidth, BoxHeight).Pinned(Anchor.Bottom, 0, BoxLift);

        var root = Kit.Blocker(GuideStep.DialogHintPath).Node.Holding(label, new DialogHint());
        // The button is added to the blocker itself while these values are worked out, so it
        // covers the whole screen and exists before the animation component is attached.
        return root.With(
            new HintDialogAnim
            {
                fullScreen = root.Add(new Button { LightsUp = false }),
                dialogBox = box,
                dialogBoxStartPos = start.Rect,
                dialogBoxEndPos = end.Rect,
                man = man,
                npcNameText = name,
                line = plate,
                dialogText = text,
                ContinueMark = more,
                dialogBoxFadeDuration = 0.15f,
                manFadeDuration = 0.15f,
            }
        );
    }

    static Node Hand()
    {
        var backstop = Kit.Blocker("Backstop");
        // The catcher has no sprite and a clear colour, so it is not seen. The hint gets it as its
        // hand image, while the visible hand is under Put.
        var catcher = Kit.Shape("Catcher", null, Color.Clear).Holding(new GuideTargetHand());

        // The picture turns and presses about its fingertip.
        var finger = Kit.Icon("Hand", Icons.Hand, HandSize);
        // These are shares of the picture's size: at 176 units the fingertip is about 69 from the
        // left and 167 from the bottom. PressingHand moves and turns this pivot, so another
        // picture needs other shares.
        finger.Rect.Pivot = new(0.39f, 0.95f);
        var ripple = Kit.Shape("Ripple", Shapes.Ring).Sized(120);
        // PressingHand sits on Put and reads its position, but moves only the finger and the
        // ripple inside, so the hint can place Put without the two getting in each other's way.
        var put = Kit.Box("Put", ripple, finger, new PressingHand { Finger = finger.Rect, Ripple = ripple });

        var root = Kit.Layer(GuideStep.TargetHintPath, backstop, catcher, put);
        return WithCaption(root)
            .With(
                new GuideUiTargetHint
                {
                    put = put,
                    handImage = catcher,
                    Backstop = backstop,
                }
            );
    }

    // Just under the bar of coins and stars, clear of the panels and the sheet.
    static Node WithCaption(Node hint)
    {
        // The face is 172 high in a strip of 140, so it stands 32 above the upper edge. It ends at
        // 180 from the left, and the text begins at 192.
        var face = Kit.Icon("Face", size: 172).Pinned(Anchor.BottomLeft, 8);
        var text = Kit.Paragraph("Text").Stretched(new Edges(192, 8, 20, 8)).Left();
        var strip = Kit.Shape("Caption", Shapes.Card(Kit.CardRadius))
            .Sized(736, 140)
            .Pinned(Anchor.Top, 0, -196)
            .Holding(face, text, new FadeIn())
            .Untouchable();
        return hint.Holding(
            strip,
            new GuideCaption
            {
                Strip = strip.Node,
                Text = text,
                Face = face,
            }
        );
    }

    sealed class FadeIn : Component
    {
        /// <summary>
        /// Alpha goes back to 0 at each enabling, because a strip shown before would still be
        /// opaque and would not fade. Real time keeps the fade going when game time stands still.
        /// </summary>
        protected override void OnEnabled()
        {
            var group = Node.Require<CanvasGroup>();
            group.Alpha = 0;
            group.FadeTo(1, 0.25f).UseRealTime();
        }
    }
}
