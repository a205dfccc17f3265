/*
 * Shows the texts and pictures that LoadingPanel left in its static properties, then polls
 * SceneManager every frame for the download's progress. A failed download opens a window whose
 * button asks GameConfig to load again.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Game.Loading;

/// <summary>The loading scene's screen: where the player is going, how far a download is, and a way back if it fails.</summary>
public sealed class LoadingScenePanel : Component
{
    /// <summary>
    /// NaN equals nothing, itself included, so the first ShowProgress always draws, even at 0.
    /// </summary>
    float shownPercent = float.NaN;

    public required Label NameText { get; init; }
    public required Label TipText { get; init; }
    public required Image SceneIcon { get; init; }
    public required Image BG { get; init; }
    public required Node progressLayout { get; init; }
    public required Node dotsLayout { get; init; }
    public required Image progressFill { get; init; }
    public required Label progressText { get; init; }
    public required Node downloadFailedWindow { get; init; }
    public required Button reloadButton { get; init; }

    protected override void OnCreated()
    {
        LoadingPanel.ShowDestination(NameText, TipText, SceneIcon, BG);
        reloadButton.Clicked.Add(Reload);
        // Assigned rather than added, so it replaces the handler of an earlier panel.
        SceneManager.instance.downloadFailed = () => downloadFailedWindow.SetActive(true);
        ShowProgress();
    }

    protected override void OnStarted() => LocalFonts.Apply(NameText, TipText);

    protected override void Update() => ShowProgress();

    void ShowProgress()
    {
        var percent = SceneManager.instance.currentDownloadingPercent;
        if (percent == shownPercent)
            return;

        // Remembered so that the layouts and text are rebuilt only when the figure moves.
        shownPercent = percent;
        var bytes = SceneManager.instance.currentDownloadingSize;
        progressLayout.SetActive(percent < 1);
        dotsLayout.SetActive(percent >= 1);
        progressFill.FillAmount = percent;
        // The percent is a fraction: 0.25 of 8000 bytes shows 2000 against 8000, each passed
        // through Digit.Format.
        progressText.Text = $"{Digit.Format(bytes * percent)}/{Digit.Format(bytes)}";
    }

    void Reload()
    {
        GameConfig.instance.LoadLatestScene();
        downloadFailedWindow.SetActive(false);
    }
}
