/*
 * Builds three dialogs in the same way: Kit.Dialog gives a root and a body, the body is filled,
 * and a panel component goes on the root. They differ in how buttons reach their actions:
 * YesOrNoPanel is handed its buttons, RevivePanel has its methods attached to the events, and the
 * game over dialog has components on the buttons themselves.
 */
using Garage.Content.UiKit;
using Garage.UI.Panels;
using Garage.UI.Widgets.Texts;

namespace Garage.Content.Interface;

/// <summary>The plain question, the second chance and the end of a round.</summary>
static class PromptPanels
{
    /// <summary>
    /// Uses the dialog without a close button, so the question is left through one of its two
    /// answers. The captions are handed over too, so the panel can reword them.
    /// </summary>
    public static Node YesOrNo()
    {
        var root = Kit.Dialog(nameof(YesOrNoPanel), "Prompt_Title", out var body, width: 840);
        body.Holding(
            Kit.Paragraph("Question", "Prompt_Question").As(out var question),
            Kit.Row(
                "Buttons",
                Kit.Button("NoButton", "Prompt_No", Tone.Quiet).Wide().As(out var no),
                Kit.Button("YesButton", "Prompt_Yes").Wide().As(out var yes)
            )
        );
        return root.With(
            new YesOrNoPanel
            {
                question = question,
                yesButton = yes,
                yesBtnText = yes.Caption,
                noButton = no,
                noBtnText = no.Caption,
            }
        );
    }

    public static Node Revive()
    {
        var root = Kit.Dialog(nameof(RevivePanel), "Revive_Title", out var body, out var close, width: 840);
        var countdown = new Countdown();
        body.Holding(
            Kit.Figure("Countdown").Points(120).Sized(200).Holding(countdown),
            Kit.Paragraph("Message", "Revive_Message"),
            Kit.Button("ReviveButton", "Revive_Watch", Tone.Video, Icons.Video).Wide().As(out var revive)
        );
        // The panel must exist before the events are wired, because the handlers are its own
        // methods. Closing the dialog and letting the countdown run out both end in Cancel.
        var panel = root.Add(new RevivePanel());
        revive.Clicked.AddAuthored(panel.Revive);
        close.Clicked.AddAuthored(panel.Cancel);
        countdown.onFinish.AddAuthored(panel.Cancel);
        return root;
    }

    public static Node GameOver()
    {
        var root = Kit.Dialog(nameof(GameOverPanel), "GameOver_Title", out var body, out var close, width: 840);
        close.Holding(new PanelCloseButton());
        body.Holding(
            Kit.Icon("Picture", Icons.Clock, 240),
            Kit.Paragraph("Message", "GameOver_Message"),
            Kit.Button("NoAds", "Hud_NoAds", Tone.Primary, Icons.NoAds)
                .Wide()
                .Holding(new OpenPanelButton { panelName = "RemoveADPanel" })
        );
        return root.With(new GameOverPanel());
    }
}
