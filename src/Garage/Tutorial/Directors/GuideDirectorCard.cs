using Garage.Collection.Directors;
using Garage.Collection.Directors.Areas;
using Garage.Platform.Analytics;
using Garage.UI.Panels;

namespace Garage.Tutorial.Directors;

/// <summary>
/// Once the third repair bay is open and the directors have come, shows them: the areas they work in, a free box, and
/// the first director put to work. It ends by asking for a rating.
/// </summary>
public sealed class GuideDirectorCard : Guide
{
    internal const string Word = "UnlockManager";

    public override bool Check() =>
        DirectorCardManager.isDownloadDirecotorCompleted
        && DirectorAreaManager.mInstance is { guidedArea: not null }
        && Flags.GuideDirectorCardStepFinish.Value
        && !Flags.GuideDirectorCardInComplete.Value
        && Panel.top is null;

    public override bool IsCompleted() => Flags.GuideDirectorCardInComplete.Value;

    internal static void Report(string phase) => VaRuvadorur.LogEvent("Guide", Word, phase);
}
