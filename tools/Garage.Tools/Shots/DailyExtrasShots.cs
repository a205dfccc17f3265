/*
 * Brings dormant daily features into a running garage and pictures them at work. Their managers
 * are instantiated first and given 2 seconds, because the panels and quest counters that follow
 * depend on them. Tall pictures collect in one list for the final sheet, and wide ones are
 * captured on the spot. A panel is cancelled and given time to leave before the next one opens.
 */
using Garage.Ads.Income;
using Garage.Content.Daily;
using Garage.Missions.Login;
using Garage.Missions.Lucky;
using Garage.Missions.Quests;
using Garage.Reactive;
using Garage.Tools.Play;
using Garage.UI.Hud;
using Garage.UI.Panels;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The daily pieces that no garage places yet: the login ladder, the daily quests, the lucky wheel and the energy drink.</summary>
public sealed class DailyExtrasShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        foreach (var manager in DailyContent.DormantManagers)
            Resources.Require<Template>(manager).Instantiate();
        host.Run(2);
        List<(string, SKImage)> sheet = [];

        Panel.Open(CheckInButton.PanelName);
        // Short enough to catch the claim under way; 3 seconds later it is over.
        host.Run(0.25);
        sheet.Add(("ladder-claiming", studio.Picture(Studio.Tall)));
        host.Run(3);
        sheet.Add(("ladder-claimed", studio.Picture(Studio.Tall)));
        studio.Capture("daily-ladder-wide", Studio.Wide);
        Panel.top!.Cancel();
        host.Run(1.5);

        // The counters are looked up by name and must already be registered. They are set before
        // the panel opens, so it shows progress.
        ObservableProperty<int>.GetGlobal("DailyQuest1")!.Value = 12;
        ObservableProperty<int>.GetGlobal("DailyQuest2")!.Value = 3;
        Panel.Open(nameof(DailyQuestPanel));
        host.Run(1);
        sheet.Add(("quests", studio.Picture(Studio.Tall)));
        studio.Capture("daily-quests-wide", Studio.Wide);
        Panel.top!.Cancel();
        host.Run(1.5);

        var wheel = Panel.Open<LuckySpinPanel>(nameof(LuckySpinPanel))!;
        host.Run(1);
        sheet.Add(("wheel", studio.Picture(Studio.Tall)));
        wheel.Spin();
        host.Run(2);
        sheet.Add(("wheel-spinning", studio.Picture(Studio.Tall)));
        // The length of a spin isn't fixed here, so the code waits for the wheel to report that it
        // stopped, for 30 seconds at most.
        host.RunUntil(() => !wheel.luckySpin.spinning.Value, withinSeconds: 30);
        host.Run(0.6);
        sheet.Add(("wheel-prize", studio.Picture(Studio.Tall)));
        host.Run(3);
        sheet.Add(("wheel-cooldown", studio.Picture(Studio.Tall)));
        studio.Capture("daily-wheel-wide", Studio.Wide);

        Panel.top!.Cancel();
        host.Run(1.5);
        // The energy drink isn't opened through Panel. It is built from its template as a child of
        // the home page, which must therefore be on the stage.
        var drink = Resources
            .Require<Template>(nameof(EnergyDrinkPanel))
            .Instantiate(Stage.Find<HomePage>()!.Node)
            .Require<EnergyDrinkPanel>();
        host.Run(0.5);
        drink.PlayAnimation();
        host.Run(0.5);
        sheet.Add(("energy-drink", studio.Picture(Studio.Tall)));
        // Raises the button's click event directly, with no pointer, to bring up the offer.
        drink.m_AnimationButton!.Clicked.Raise();
        host.Run(1);
        sheet.Add(("energy-drink-offer", studio.Picture(Studio.Tall)));

        // Nine pictures fill one row of five and one of four.
        studio.Sheet("daily-extras", sheet, columns: 5);
    }
}
