/*
 * Checks when the request for a rating appears and what its answers do. StartUnasked gives most
 * tests a garage that has not been rated; they bring about an occasion, run the host for a set
 * time and look for the panel through Request, which is null while none is open. Timing matters,
 * since the request comes only after a delay and not over another panel.
 */
using Garage.Content;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Tables;
using Garage.Platform.Social;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

public sealed class RatingJourneys
{
    static FiveStarsPanel? Request => Panel.GetExist<FiveStarsPanel>(GameConstant.Panel_FiveStars);

    [Fact]
    public void A_new_player_is_not_asked() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog()).StartGame();
            new TutorialPlayer(host).PlayFirstTutorial();
            host.Run(5);

            // The service log covers the whole run, so a request that opened and closed again
            // during the tutorial would be found too.
            Assert.DoesNotContain(host.ServiceLog(), line => line.Contains(GameConstant.Panel_FiveStars));
        });

    [Theory]
    [InlineData("")]
    [InlineData("https://store.example")]
    public void The_request_waits_for_a_clear_screen_and_five_stars_are_thanked_for_once(string store) =>
        Fresh.Run(() =>
        {
            using var garage = StartUnasked();
            AppSettings.Set("store.url", store);
            var pointer = new PointerDriver(garage.Host);
            Panel.Open(GameConstant.Panel_Rebirth);
            // The occasion comes while the rebirth panel is open, so the request has to wait until
            // Escape clears the screen.
            FiveStarsManager.instance.CardGuideFinishRequest.Value = false;
            garage.Host.Run(1);
            Assert.Null(Request);

            pointer.Escape();
            garage.Host.Run(1.5);
            var request = Request!;
            pointer.Click(request.GetButton);
            // Called again after the click to show that one answer gives one toast and opens the
            // store link at most once, or not at all when no address is set.
            request.GetPermission();
            Assert.Contains("Thank you", Assert.Single(Stage.FindAll<Toast>()).Node.GetInChildren<Label>()!.Text);
            Assert.Equal(store == "" ? 0 : 1, garage.Host.Device.OpenedLinks.Count);

            FiveStarsManager.instance.StartCoroutineRepair3Request();
            garage.Host.Run(3);
            Assert.Null(Request);
        });

    [Fact]
    public void The_first_spray_booth_asks_and_a_refusal_still_unlocks_the_gift() =>
        Fresh.Run(() =>
        {
            using var garage = StartUnasked(2);
            garage.GoTo(2);
            Playtest.Build(GameDataType.BuildNoDust, 1);
            // Nothing after 1.9 seconds but a request by 2.9 brackets the delay after the build.
            garage.Host.Run(1.9);
            Assert.Null(Request);
            garage.Host.Run(1);

            new PointerDriver(garage.Host).Click(Request!.NoButton);
            garage.Host.Run(3);

            Assert.Null(Request);
            Assert.Equal(
                (false, true),
                (FiveStarsManager.instance.HasFiveStat.Value, SmallGarage.Data.unlockGiftBtn.Value)
            );
        });

    /// <summary>
    /// The flag is cleared after Start, so it overrides whatever the started garage holds. The
    /// caller disposes of the garage.
    /// </summary>
    static SmallGarage StartUnasked(params int[] furtherScenes)
    {
        var garage = new SmallGarage(furtherScenes).Start();
        FiveStarsManager.instance.HasFiveStat.Value = false;
        return garage;
    }
}
