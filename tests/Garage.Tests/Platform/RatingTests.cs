/*
 * Plays the rating and promotion prompts in a started game, with a pointer driver pressing what a
 * player would press. The five-star prompt is requested through its manager and judged by the
 * flags it leaves behind, the plain ones by the name they pass to their callback.
 */
using Garage.Game;
using Garage.Game.Data;
using Garage.Platform.Promotion;
using Garage.Platform.Social;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tests.Platform;

public sealed class RatingTests
{
    [Theory]
    [InlineData("GetButton", true)]
    [InlineData("NoButton", false)]
    [InlineData(null, false)]
    public void Any_answer_to_the_request_unlocks_the_gift_and_it_is_not_repeated(string? button, bool agreed) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            // These two values allow the prompt: it has not been agreed to yet, and the guide step
            // before it is done.
            var (manager, hand) = (FiveStarsManager.instance, new PointerDriver(host));
            (manager.HasFiveStat.Value, manager.CardGuideFinishRequest.Value) = (false, true);
            host.Run(1);
            // The gift must still be locked after a second of play, or the later check would prove
            // nothing.
            Assert.False(GameDataManager.instance.unlockGiftBtn.Value);

            manager.StartCoroutineRepair3Request();
            host.RunUntil(() => Panel.IsOpened(GameConstant.Panel_FiveStars));
            if (button is null)
                hand.Escape();
            else
                hand.Click($"{GameConstant.Panel_FiveStars}/{button}");
            // A second request must open nothing, even after a refusal that leaves HasFiveStat
            // false; 4 seconds give it time to appear.
            manager.StartCoroutineRepair3Request();
            host.Run(4);

            Assert.Equal(
                (false, true, agreed),
                (
                    Panel.IsOpened(GameConstant.Panel_FiveStars),
                    GameDataManager.instance.unlockGiftBtn.Value,
                    manager.HasFiveStat.Value
                )
            );
        });

    [Theory]
    [InlineData(nameof(RatePanel), "GetButton", "Rate")]
    [InlineData(nameof(PromoPanel), "DownloadButton", "Download")]
    public void The_plain_prompts_report_their_button_and_close(string panel, string button, string reported) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            List<string> clicks = [];

            Panel.Open(panel, clicks.Add);
            new PointerDriver(host).Click($"{panel}/{button}");
            host.Run(1);

            Assert.Equal([reported], clicks);
            Assert.False(Panel.IsOpened(panel));
        });
}
