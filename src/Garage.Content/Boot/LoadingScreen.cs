/*
 * Builds three trees over the shared street backdrop: the loading panel, the loading scene and the
 * notice about damaged data. Each method catches its changing widgets in out variables and passes
 * them to the component that drives them. Panel and Scene both place their name and tip through
 * Heading, so a change of layout there keeps the two alike.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Loading;

namespace Garage.Content.Boot;

/// <summary>The screen between two garages. The panel and the scene look alike, so that one follows the other unnoticed.</summary>
static class LoadingScreen
{
    /// <summary>
    /// Uses the backdrop without a canvas of its own, because a panel is a layer that goes under an
    /// existing root. The name, tip and garage picture are left empty here; LoadingPanel holds the
    /// references to them.
    /// </summary>
    public static Node Panel() =>
        Kit.Layer(
                GameConstant.Panel_Loading,
                StreetBackdrop.Build(out var sky, out var garage),
                Heading(out var name, out var tip)
            )
            .With(
                new LoadingPanel
                {
                    cancelByBack = false,
                    NameText = name,
                    TipText = tip,
                    SceneIcon = garage,
                    BG = sky,
                }
            );

    public static Node Scene()
    {
        var screen = StreetBackdrop.Canvas(GameConfig.LoadingSceneName + "SceneCanvas", out var sky, out var garage);
        var failure = Kit.Dialog("DownloadFailed", "Loading_FailedTitle", out var body, Tone.Danger).Hidden();
        body.Holding(
            Kit.Icon("Icon", Icons.Warning, 180),
            Kit.Paragraph("Message", "Loading_Failed"),
            Kit.Button("Reload", "Loading_Reload", Tone.Primary).As(out var reload)
        );
        // The bar and the waiting title share one anchor and offset, so they would overlap if both
        // were visible. That is why the component receives each as a separate layout.
        screen.Holding(
            Heading(out var name, out var tip),
            Kit.Bar("Download", Tone.Positive, 72).Width(860).Astride(Anchor.Bottom, 0, 210).As(out var bar),
            Kit.Title("Waiting", "IapLoading").Swelling(0.04f).Astride(Anchor.Bottom, 0, 210).As(out var waiting),
            failure
        );
        return screen.With(
            new LoadingScenePanel
            {
                NameText = name,
                TipText = tip,
                SceneIcon = garage,
                BG = sky,
                progressLayout = bar.Node,
                progressFill = bar.Fill,
                progressText = bar.Caption,
                dotsLayout = waiting.Node,
                downloadFailedWindow = failure,
                reloadButton = reload,
            }
        );
    }

    public static Node DamagedData()
    {
        var screen = StreetBackdrop.Canvas(nameof(DamagedDataNotice), out _, out var garage);
        // No picture is given to the garage for this notice, and the dialog stands without it.
        garage.Hidden();
        var dialog = Kit.Dialog("Notice", "DamagedData_Title", out var body, Tone.Danger);
        body.Holding(
            Kit.Icon("Icon", Icons.Warning, 180),
            Kit.Paragraph("Message", "DamagedData"),
            Kit.Button("Quit", "DamagedData_Quit", Tone.Primary).As(out var quit)
        );
        return screen.Holding(dialog).With(new DamagedDataNotice { QuitButton = quit });
    }

    /// <summary>
    /// Neither label has a text key, as the text differs from garage to garage and comes through
    /// the caller's component.
    /// </summary>
    static Node Heading(out Label name, out Label tip) =>
        Kit.Column(
                "Heading",
                Kit.Title("Name").Points(104).As(out name),
                Kit.Paragraph("Tip").Points(44).Outlined().As(out tip)
            )
            .Width(920)
            .Astride(Anchor.Center, 0, 560);
}
