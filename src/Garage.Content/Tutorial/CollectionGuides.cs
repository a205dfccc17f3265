using Garage.Tutorial;
using Garage.Tutorial.Cards;

namespace Garage.Content.Tutorial;

/// <summary>The guides to the cards and the directors: what they say and point at.</summary>
static class CollectionGuides
{
    const string CardsButton = "HomePage/Btns/Card";
    const string FreeBox = "CardsPanel/Card/Body/Boxes/Viewport/Content/Box0/About/Buttons/Open";
    const string CloseCards = "CardsPanel/Card/Header/CloseButton";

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
