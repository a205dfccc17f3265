/*
 * Drives the login ladder, the daily quests and the lucky wheel through their panels and checks
 * both what is shown and what is paid. Each test gets a player from WithDailyExtras, sets a
 * manager to the state it needs through that manager's own counters or methods, then clicks nodes
 * and reads rows and balances. A reward puts a RewardPanel on top, so Settle runs after each
 * payout and before the balances are compared.
 */
using Garage.Content.Daily;
using Garage.Engine.Widgets;
using Garage.Missions.Login;
using Garage.Missions.Lucky;
using Garage.Missions.Quests;
using Garage.Tests.Fixtures;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Tests.Missions;

/// <summary>
/// The panels of the login ladder, the daily quests and the lucky wheel, with their managers started as a scene that
/// offers them would start them, and played by the pointer.
/// </summary>
public sealed class DailyPanelsTests
{
    /// <summary>
    /// Instantiates each dormant manager from its template and runs one second, so that the
    /// managers are up before a test reads their static instance. The caller owns the player and
    /// must dispose of it.
    /// </summary>
    static Player WithDailyExtras()
    {
        var player = new Player();
        foreach (var manager in DailyContent.DormantManagers)
            Resources.Require<Template>(manager).Instantiate();
        player.Host.Run(1);
        return player;
    }

    /// <summary>
    /// Waits until the reward panel is no longer on top, for ten seconds at most, then runs one
    /// more second so the panel beneath has time to catch up before it is read.
    /// </summary>
    static void Settle(Player player)
    {
        player.Host.RunUntil(() => Panel.top is not RewardPanel, withinSeconds: 10);
        player.Host.Run(1);
    }

    [Fact]
    public void The_ladder_claims_the_first_day_by_itself_shows_it_claimed_and_offers_the_next_day_tomorrow() =>
        Fresh.Run(() =>
        {
            using var player = WithDailyExtras();
            var ladder = CheckInManager.instance;
            Assert.Equal((1, true), (ladder.checkInDays.Value, ladder.claimable.Value));

            Panel.Open(CheckInButton.PanelName);
            // No click is made here: opening the ladder is enough to claim the due day, and half a
            // second later its reward is already on top.
            player.Host.Run(0.5);
            Assert.IsType<RewardPanel>(Panel.top);
            Settle(player);
            Assert.Equal(2_000, Player.Coins);
            var rows = Stage.FindAll<DailyRewardsItem>();
            Assert.Equal(7, rows.Count);
            Assert.Equal(
                ["Day 1", "Claimed", "+2,000"],
                [
                    rows[0].titleText!.Text,
                    rows[0].claimButtonText.Text,
                    rows[0].Node.Find("Middle/Rewards/1/Text")!.Require<Label>().Text,
                ]
            );
            Assert.False(rows[0].claimButton.Interactable);
            // Rows that are not yet due hide their button, while the claimed row keeps its button
            // visible but not interactable.
            Assert.All(rows.Skip(1), row => Assert.False(row.claimButton.Node.ActiveSelf));
            // Clicking the claimed row must pay nothing, so the balance stays at 2,000 and does
            // not become 4,000.
            player.Click(rows[0].claimButton.Node);
            Assert.Equal(2_000, Player.Coins);

            // Handing the manager tomorrow's date makes the second day due without running the
            // host for a day, and the open row follows at once.
            ladder.UpdateCheckInDate(Time.Now.AddDays(1));
            Assert.True(rows[1].claimButton.Node.ActiveSelf && rows[1].claimButton.Interactable);
            player.Click(rows[1].claimButton.Node);
            Settle(player);
            // The second day pays in diamonds, so the coins must still be the first day's 2,000.
            Assert.Equal((2_000, 40), (Player.Coins, Player.Diamonds));
            Assert.Equal("Claimed", rows[1].claimButtonText.Text);
        });

    [Fact]
    public void The_ladder_button_shows_while_a_day_is_due_and_opens_the_ladder() =>
        Fresh.Run(() =>
        {
            using var player = WithDailyExtras();
            var button = Resources
                .Require<Template>(nameof(CheckInButton))
                .Instantiate(Stage.Find<Garage.UI.Hud.HomePage>()!.Node);
            // Nothing is clicked: within three seconds of the button being placed on the home page
            // the ladder is open. Once the day is claimed nothing is due, and the button hides
            // itself.
            player.Host.Run(3);
            Assert.True(Panel.IsOpened(CheckInButton.PanelName));
            Settle(player);
            Assert.False(button.ActiveSelf);
            Assert.False(CheckInManager.instance.claimable.Value);
        });

    [Fact]
    public void A_quest_row_follows_its_counter_and_claims_its_own_quest_once() =>
        Fresh.Run(() =>
        {
            using var player = WithDailyExtras();
            var quests = QuestManager.instance;
            quests.dailyQuest2.Value = 1;
            Panel.Open(nameof(DailyQuestPanel));
            player.Host.Run(1);
            var rows = Stage.FindAll<DailyQuestItem>();
            // The rows follow the order of dailyQuests, which is what lets rows[1] stand for the
            // quest counted by dailyQuest2.
            Assert.Equal(quests.dailyQuests, rows.Select(row => row.quest));
            var videos = rows[1];
            var line = videos.objectivePack.Node.Children[0].Require<ObjectiveItem>();
            Assert.Equal(("Watch 3 sponsor breaks", "1 / 3"), (line.descText!.Text, line.progressText!.Text));
            Assert.Equal(1 / 3f, line.progressBar!.FillAmount, 3);
            Assert.False(videos.claimButton.Node.ActiveSelf);

            // The counter may run past its goal. A value of 5 against a goal of 3 is shown as 3 /
            // 3 with a full bar, and the open row changes without the host being run.
            quests.dailyQuest2.Value = 5;
            Assert.Equal(("3 / 3", 1f), (line.progressText.Text, line.progressBar.FillAmount));
            Assert.True(videos.claimButton.Node.ActiveSelf && videos.claimButton.Interactable);
            Assert.True(quests.dailyQuestClaimable.Value);
            // The second click comes before the host runs again, so it proves that the claim is
            // closed by the first click and not by the reward panel covering the button.
            player.Click(videos.claimButton.Node);
            player.Click(videos.claimButton.Node);
            Settle(player);
            Assert.Equal((45, 0), (Player.Diamonds, Player.Coins));
            Assert.Equal(("Claimed", false), (videos.claimButtonText.Text, videos.claimButton.Interactable));
            Assert.False(quests.dailyQuestClaimable.Value);
        });

    [Fact]
    public void The_wheel_stops_on_the_drawn_prize_pays_it_and_then_spins_only_for_a_video_until_its_cool_down_ends() =>
        Fresh.Run(() =>
        {
            using var player = WithDailyExtras();
            var wheel = Panel.Open<LuckySpinPanel>(nameof(LuckySpinPanel))!;
            player.Host.Run(1);
            var draw = LuckyDrawManager.instance;
            var spin = wheel.luckySpin;
            Assert.Equal(draw.luckyPrizes.Count, spin.prizeParent.ChildCount);
            Assert.False(wheel.spinCooldownText.Node.ActiveSelf || wheel.watchVideoIcon.ActiveSelf);

            // Minus one is no valid index, so if the completion event were never raised the lookup
            // of the prize would throw instead of passing on prize 0.
            var stopped = -1;
            spin.onSpinComplete += index => stopped = index;
            player.Click(wheel.spinButton.Node);
            Assert.True(spin.spinning.Value);
            Assert.False(wheel.canvasGroup.Interactable);
            player.Host.RunUntil(() => !spin.spinning.Value, withinSeconds: 30);
            var prize = draw.luckyPrizes[stopped];
            // Off folds the difference into -180 up to 180, so a stop near a full turn still
            // counts as close. With the root at 350 and a prize at 20, -370 becomes -10, then 530,
            // then 170, and the result is -10.
            Assert.InRange(Off(spin.AngleOf(stopped), spin), -0.5f, 0.5f);
            Settle(player);
            // The 30 taken off is what the player holds besides the prize, so either branch
            // compares only what the spin paid.
            Assert.Equal(prize.count, prize.isGarageCoins ? Player.Coins : Player.Diamonds - 30);

            Assert.True(wheel.spinCooldownText.Node.ActiveSelf && wheel.watchVideoIcon.ActiveSelf);
            // The last digit is cut off because the seconds used by spinning and settling vary;
            // any time from 00:29:50 to 00:29:59 passes.
            Assert.Equal("Next free spin in 00:29:5", wheel.spinCooldownText.Text[..^1]);
            player.Click(wheel.spinButton.Node);
            // The free spin began with the click itself, but this one has to wait for the video,
            // hence the run of up to 15 seconds before the wheel turns.
            player.Host.RunUntil(() => spin.spinning.Value, withinSeconds: 15);
            // More than 29 minutes are left, so it was the video that allowed this spin and not
            // the end of the cooldown.
            Assert.True(draw.CooldownLeft > TimeSpan.FromMinutes(29));
            player.Host.RunUntil(() => !spin.spinning.Value, withinSeconds: 30);
            Settle(player);
            draw.UpdateCooldownTime(TimeSpan.FromMinutes(30));
            player.Host.Step();
            Assert.False(wheel.spinCooldownText.Node.ActiveSelf || wheel.watchVideoIcon.ActiveSelf);
        });

    // How many degrees the prize at this angle has stopped short of the pointer, or past it.
    static float Off(float angle, LuckySpin spin) =>
        ((-spin.spinRoot.LocalEulerAngles.Z - angle) % 360 + 540) % 360 - 180;
}
