/*
 * Builds a bridge level's canvas and returns a BridgeHud, through which BridgeLevels wires the
 * widgets to the manager and the guide. Build places the parts that are visible during play and
 * adds the settings window, which starts hidden. UIBrigePanel and PanelController go on the root
 * once the tree is complete.
 */
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Events.Bridge;
using Garage.UI.Panels;

namespace Garage.Content.Bridge;

/// <summary>What a bridge level's interface hands to the level's manager.</summary>
sealed record BridgeHud(
    Node Root,
    Node Play,
    Node Count,
    Label CountText,
    Node Result,
    Label ResultText,
    Node WinEffect,
    Node Settings,
    Node[] Hints,
    Node Cursor
);

/// <summary>A bridge level's canvas: Play, the settings button, the beams left, the guide's hints, the result and the settings window.</summary>
static class BridgeInterface
{
    public const string BeamIcon = "Icons/beam";

    const float Margin = 40;
    const float WindowWidth = 820;

    /// <summary>
    /// Clip times are fractions of the length, so Close swells the window to 1.06 at 0.12 seconds
    /// and shrinks it to nothing at 0.4. It scales the child called "Window", so that name must
    /// match the card in Settings; the dimmed image around it keeps its size.
    /// </summary>
    static readonly AnimationGraph WindowMotion = new AnimationGraph(
        new AnimationClip("Open", 0),
        new AnimationClip("Close", 0.4f).Scale("Window", (0, 1f), (0.3f, 1.06f), (1, 0f))
    ).With(new Transition("Close") { Trigger = "Close" });

    public static BridgeHud Build(bool hasGuide)
    {
        var play = Kit.Button("Play", "Bridge_Play", Tone.Positive, Icons.Next)
            .Sized(460, 150)
            .Pinned(Anchor.Bottom, 0, 150);
        var settingsButton = Kit.RoundButton("CloseBtn", Icons.Settings, Tone.Paper)
            .Pinned(Anchor.TopLeft, Margin, -Margin);
        var count = Kit.Pill("Count", BeamIcon, 260);
        count.Node.Pinned(Anchor.Top, 0, -Margin - 16);
        // With a guide there are two hints, and only the first shows at the start. Their order
        // matters to whoever steps through the array, which BridgeLevels passes on to BrigeGuide.
        Node[] hints = hasGuide
            ? [Hint("HintDraw", "Bridge_HintDraw"), Hint("HintPlay", "Bridge_HintPlay").Hidden()]
            : [Hint("HintBuild", "Bridge_HintBuild")];
        var result = Kit.Title("Result")
            .Outlined(Tone.Primary)
            .Points(96)
            .Sized(1000, 200)
            // High enough to stay clear of the settings window that follows a loss.
            .Pinned(Anchor.Center, 0, 580);
        var win = Kit.Box("WinEffect", Kit.Sunburst("Rays", 900), Kit.Icon("Trophy", Icons.Trophy, 280))
            .Sized(300)
            .Pinned(Anchor.Center, 0, 80)
            .Untouchable();
        // Must not take touches, or it would get in the way of the drawing beneath it.
        var cursor = Kit.Shape("Cursor", Shapes.Ring, Palette.Paper.WithAlpha(0.85f)).Sized(56).Untouchable();
        var settings = Settings();
        // The loading panel comes up here on the way back to the garage.
        var panels = Kit.Layer("Panels");

        var root = Kit.Canvas("UI")
            .Holding(cursor.Node, play.Node, settingsButton.Node, count.Node)
            .Holding(hints)
            .Holding(win, result.Node, settings, panels);
        root.Add(new UIBrigePanel());
        root.Add(new PanelController { root = panels });
        // The record takes many nodes by position, so two swapped arguments would still compile.
        // The count and the result are each passed twice, as a node to show or hide and as a label
        // to write to.
        return new(root, play.Node, count.Node, count.Caption, result.Node, result, win, settings, hints, cursor.Node);
    }

    /// <summary>
    /// Hangs 190 below the top edge, which leaves room for the beam count at 56.
    /// </summary>
    static Node Hint(string name, string key) =>
        Kit.Bubble(name, Kit.Paragraph("Text", key).Width(760)).Pinned(Anchor.Top, 0, -Margin - 150).Untouchable();

    /// <summary>
    /// No reference to the prize text or the buttons leaves this method. Their names and places in
    /// the tree are all that identifies them, so treat the names as part of the contract.
    /// </summary>
    static Node Settings()
    {
        var header = Kit.TitleBar("Bridge_Paused");
        var prize = Kit.Column(
                "descObj",
                Kit.Text("Label", "Bridge_Prize"),
                Kit.Figure("rewardTxt").Tinted(Palette.Ink)
            )
            .Spaced(8);
        var window = Kit.Card(
                "Window",
                header,
                prize.Padded(new Edges(40, 24, 40, 0)),
                Kit.Button("replayBtn", "Bridge_Replay", Tone.Positive, Icons.Restore).Sized(640, 130).Node,
                Kit.Button("giveUpBtn", "Bridge_GiveUp", Tone.Danger, Icons.Back).Sized(640, 130).Node,
                Kit.Space(16)
            )
            .Padded(0)
            .Spaced(Kit.Gap)
            .Width(WindowWidth);
        // Belongs to the window rather than the layer, so it shrinks along with it when Close
        // plays.
        window.Add(Kit.CloseButton("closeBtn").Astride(Anchor.TopRight, -52, -40));
        return Kit.Layer(
                "SettingPanel",
                new Image { Color = Palette.Dim },
                window,
                new Animator { Graph = WindowMotion }
            )
            .Hidden();
    }
}
