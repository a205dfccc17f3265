using Garage.Tutorial;
using Garage.Tutorial.Cards;
using Garage.Tutorial.Directors;

namespace Garage.Content.Tutorial;

/// <summary>The guides to the cards and the directors: what they say and point at.</summary>
static class CollectionGuides
{
    const string CardsButton = "HomePage/Btns/Card";
    const string FreeBox = "CardsPanel/Card/Body/Boxes/Viewport/Content/Box0/About/Buttons/Open";
    const string CloseCards = "CardsPanel/Card/Header/CloseButton";
    const string DirectorsButton = "HomePage/Btns/DirectorCard";
    const string FreeDirectorBox = "DirectorCardPopupPanel/Card/Body/Shop/freeBoxBtn";
    const string BoxOdds = "DirectorBoxPopupPanel/Card/Body/Stage/Rates";
    const string OpenFree = "DirectorBoxPopupPanel/Card/Body/Free/open0";
    const string CloseBox = "DirectorBoxPopupPanel/Card/Header/CloseButton";
    const string CloseDirectors = "DirectorCardPopupPanel/Card/Header/CloseButton";
    const string FirstCandidate =
        "DirectorAreaPopupPanel/Card/Body/Directors/Viewport/Content/DirectorCard/Actions/Assign";
    const string CloseArea = "DirectorAreaPopupPanel/Card/Header/CloseButton";

    /// <summary>The director guide of a garage whose guided work area is at this path.</summary>
    public static Node Directors(string area)
    {
        // The opening takes taps of its own, so the overlay steps aside until the director is out.
        var open = new GuideDriectorStep6().PointsAt(OpenFree, "Guide_DirOpen");
        var guide = GuideScript.Of(
            new GuideDirectorCard(),
            leadsOn: false,
            new GuideDriectorStep1().Says("Guide_DirIntro", Mood.Laughing),
            new GuideDriectorStep2().PointsAt(DirectorsButton, "Guide_DirButton"),
            new GuideDriectorStep3().Says("Guide_DirShop", Mood.Winking),
            new GuideDriectorStep4().PointsAt(FreeDirectorBox, "Guide_DirFreeBox"),
            new GuideDriectorStep5().PointsAt(BoxOdds, "Guide_DirOdds"),
            open,
            new GuideDriectorStep7().PointsAt(CloseBox, "Guide_DirCloseBox"),
            new GuideDriectorStep8().PointsAt(CloseDirectors, "Guide_DirClosePanel"),
            new GuideDriectorStep9_1().Says("Guide_DirArea", Mood.Smiling, area),
            new GuideDriectorStep9().Says("Guide_DirTapArea", Mood.Winking, area),
            new GuideDriectorStep10().PointsAt(area, "Guide_DirGoToArea"),
            new GuideDriectorStep11().PointsAt(FirstCandidate, "Guide_DirAssign"),
            new GuideDriectorStep12().PointsAt(CloseArea, "Guide_DirCloseArea"),
            new GuideDriectorStep13().Says("Guide_DirDone", Mood.Laughing)
        );
        open.hasNextGuide = false;
        return guide;
    }

    public static Node Cards()
    {
        // The box's opening takes taps of its own, so the overlay steps aside until it is put away.
        var freeBox = new GuideCardStep3().PointsAt(FreeBox, "Guide_CardFreeBox");
        var guide = GuideScript.Of(
            new GuideCard(),
            leadsOn: false,
            new GuideCardStep1().Says("Guide_CardIntro", Mood.Winking),
            new GuideCardStep2().PointsAt(CardsButton, "Guide_CardButton"),
            freeBox,
            new GuideCardStep4().PointsAt(CloseCards, "Guide_CardClose"),
            new GuideCardStep5().Says("Guide_CardDone", Mood.Laughing)
        );
        freeBox.hasNextGuide = false;
        return guide;
    }
}
