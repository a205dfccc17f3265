/*
 * Registers two guide templates under public path constants. Register passes the builder methods
 * themselves rather than finished nodes, and each builder joins a guide object with its steps
 * through GuideScript.Of.
 */
using Garage.Content.Tutorial;
using Garage.Events;
using Garage.Tutorial.Events;

namespace Garage.Content.Festival;

/// <summary>The event's two guides: the way in, from the garage that opened it, and a word on arrival.</summary>
public static class EventGuides
{
    public const string WayInPath = "Guides/GuideEventScene";
    public const string ArrivalPath = "Guides/GuideEventSceneEnd";

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(WayInPath, WayIn);
        catalog.AddTemplate(ArrivalPath, Arrival);
    }

    /// <summary>
    /// The order of the arguments is the order of the script. Step 2 names EventSceneTiming beside
    /// its words and step 3 points at that same name, while step 6 takes the button's name from
    /// EventRewardContent, so renaming that constant keeps the two together.
    /// </summary>
    static Node WayIn() =>
        GuideScript.Of(
            new GuideEventScene(),
            leadsOn: false,
            new GuideEventSceneStep1().Says("Guide_EventNews", Mood.Laughing),
            new GuideEventSceneStep2().Says("Guide_EventDays", Mood.Smiling, nameof(EventSceneTiming)),
            new GuideEventSceneStep3().PointsAt(nameof(EventSceneTiming), "Guide_EventCountdown"),
            new GuideEventSceneStep4().Says("Guide_EventRewards", Mood.Winking),
            new GuideEventSceneStep5().Says("Guide_EventOutfit", Mood.Laughing),
            new GuideEventSceneStep6().PointsAt(EventRewardContent.SwitchButton, "Guide_EventGo")
        );

    static Node Arrival() =>
        GuideScript.Of(
            new GuideEventSceneEnd(),
            leadsOn: false,
            new GuideEventSceneEndStep1().Says("Guide_EventWelcome", Mood.Laughing),
            new GuideEventSceneEndStep2().Says("Guide_EventFresh", Mood.Winking)
        );
}
