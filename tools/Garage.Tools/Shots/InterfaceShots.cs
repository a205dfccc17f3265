/*
 * Starts a game past its tutorial and takes three pictures of one running HUD: as it stands, under
 * a set of markers, and with a toast and rewards in flight. Nothing is cleared by hand between
 * them, so the seconds run between captures decide what is on screen.
 */
using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Content.UiKit;
using Garage.Platform.Languages;
using Garage.ServicePoints.Indicators;
using Garage.Tools.Play;
using Garage.UI.Hud;
using Garage.UI.Indicators;
using Garage.UI.Rewards;

namespace Garage.Tools.Shots;

/// <summary>The HUD with every marker, a toast and rewards in flight.</summary>
public sealed class InterfaceShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.Run(45);
        studio.CaptureBoth("hud");

        ShowEveryMarker();
        host.Run(0.6);
        studio.CaptureBoth("markers");
        // Outlasts the 2 seconds given to the timed markers, so those are gone before the rewards
        // fly.
        host.Run(4);

        Toast.Show(Localization.GetText("Setting_Restored"));
        RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(125_000.0, 24, nameof(InterfaceShots));
        RewardEffectSpawners.instance.ClaimDiamonds(8, 1, nameof(InterfaceShots));
        host.Run(0.8);
        studio.CaptureBoth("rewards-flying");
    }

    static void ShowEveryMarker()
    {
        var middle = Node.Create("Markers").At(GaragePlan.First.Focus);
        const float Seconds = 2;
        CountdownCircle.Create(Seconds, middle, Slot(0));
        FakeCountdownCircle.Create(Seconds, middle, Slot(1));
        RepairItemIndicator.Create(Seconds, Icons.Tyre, false, Color.White, true, true, middle, Slot(2));
        RepairItemIndicator.Create(Seconds, Icons.Window, true, Color.White, true, true, middle, Slot(3));
        var till = SubStoreButton.Create(middle, Slot(8), () => { });
        till.Progress = 0.7f;
        // Create is given no lifetime here, so the button is told to recycle itself when the timed
        // markers expire.
        till.After(Seconds, till.RecycleSelf);
        EmotionIndicator.Create(EmotionType.Laugh, Seconds, middle, Slot(4));
        MoneyIndicator.ShowMoneyIndicator(1250, middle, Slot(5));
        ComponentPopupBubble.Create("+12", middle, Slot(6), isGreen: true);
        TalkBoxIndicator.Create(Localization.GetText("Setting_Restored"), Seconds, middle, Slot(10));
        RepairListIndicator.Create(
            [Icons.Tyre, Icons.Window, Icons.Wash],
            [ServiceState.Finish, ServiceState.Running, ServiceState.Unfinished],
            middle,
            Slot(13),
            Seconds,
            () => 0.6f,
            () => Palette.Positive,
            null
        );

        // Lays markers on the ground three to a row: the remainder picks a column from -1 to 1,
        // the quotient a row counted from 2. Slot 13 is column 0, row 2, so (20, 0, 20) from the
        // middle. Two markers with one index would overlap.
        static Vector3 Slot(int index) =>
            new Vector3(-8, 0, 8) * (index % 3 - 1) + new Vector3(10, 0, 10) * (index / 3 - 2);
    }
}
