/*
 * Checks what the game pays for time away, mostly in a SmallGarage whose coin income is known. A
 * test starts the garage, calls Leave to pass an absence, answers the offer panel by pointer, and
 * compares the balance with minutes times PerMinute in AssertPaid. Offer looks the panel up afresh
 * at each use, so null means that no offer is open. The clock test sets up its server and manager
 * template before Start, because the game has to be built with them.
 */
using System.Text;
using Garage.Ads.Pacing;
using Garage.Content.Offline;
using Garage.Game;
using Garage.Game.Offline;
using Garage.Game.Wallet;
using Garage.Platform.Market;
using Garage.Store.Purchasing;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tests.Journeys;

public sealed class OfflineJourneys
{
    // The small garage checks a car every 18 s and makes 33 of each; a minute away pays for 12 s of that.
    const double PerMinute = 33.0 / 18 * 12;

    /// <summary>
    /// A test that needs the same panel over several steps keeps it in a local variable, as this
    /// searches again each time.
    /// </summary>
    static OfflineProfitPanel? Offer => Panel.GetExist<OfflineProfitPanel>(GameConstant.Panel_OfflineProfit);

    /// <summary>
    /// The columns are the button, the tickets held, the expected multiple and the diamonds left of
    /// 80. Double uses up a ticket if there is one and otherwise counts a watched video; Triple
    /// costs 50 diamonds.
    /// </summary>
    [Theory]
    [InlineData("Claim", 0, 1, 80)]
    [InlineData("Double", 0, 2, 80)]
    [InlineData("Double", 1, 2, 80)]
    [InlineData("Triple", 0, 3, 30)]
    public void Three_quarters_of_an_hour_away_pay_once_twice_or_three_times(
        string button,
        int tickets,
        int times,
        int diamondsLeft
    ) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var pointer = new PointerDriver(garage.Host);
            DataManager.instance.diamonds.Value = 80;
            SmallGarage.Data.advertisementVolumeNum.Value = tickets;

            Leave(garage, TimeSpan.FromMinutes(45));
            var offer = Offer!;
            Assert.Contains("45 min", offer.leftTimeDescText.Text);
            pointer.Click(offer.Node.FindDeep(button)!);
            garage.Host.Step(5);
            // A second claim, called directly on the panel already answered, must not pay again.
            offer.ClaimClick();
            garage.Host.Run(3);

            Assert.Null(Offer);
            // PerMinute works out at 22 coins, so 45 minutes pay 990 once, 1,980 twice and 2,970
            // three times.
            AssertPaid(45 * times);
            Assert.Equal(
                (diamondsLeft, 0),
                (GameHelper.DiamondBalance(), SmallGarage.Data.advertisementVolumeNum.Value)
            );
            Assert.Equal(
                times == 2 && tickets == 0 ? 1 : 0,
                UserCategoryManager.instance.totalRewardVideoWatched.Value
            );
        });

    /// <summary>
    /// The rows are an absence just short of a minute, a clock set back ten hours, three hours
    /// under a ten-hour cap paid in full, and ten years cut to a two-hour cap, which is 120
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(0.9, 2, 0)]
    [InlineData(-600, 2, 0)]
    [InlineData(180, 10, 180)]
    [InlineData(10 * 365 * 24 * 60, 2, 120)]
    public void An_absence_pays_from_a_minute_up_to_the_cap(double minutesAway, int capHours, int minutesPaid) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            MultiOffLineTimeManager.instance.SetMaxOfflineHour(capHours);

            Leave(garage, TimeSpan.FromMinutes(minutesAway));
            Assert.Equal(minutesPaid > 0, Offer is not null);
            // Closing the offer with Escape still pays the single amount, which is why the balance
            // below is checked without a click on a claim button.
            new PointerDriver(garage.Host).Escape();
            garage.Host.Run(3);
            AssertPaid(minutesPaid);

            // An ordinary absence must still bring an offer afterwards, even when the clock was
            // set back or jumped years ahead before.
            Leave(garage, TimeSpan.FromMinutes(5));
            Assert.Contains("5 min", Offer!.leftTimeDescText.Text);
        });

    /// <summary>
    /// Under the two-hour cap, 30 and 40 minutes add up to 70, while 90 and 60 make 150 and are cut
    /// to 120.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 70)]
    [InlineData(90, 60, 120)]
    public void An_absence_while_the_offer_is_open_adds_to_it_up_to_the_cap(int first, int second, int paid) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            Leave(garage, TimeSpan.FromMinutes(first));
            Leave(garage, TimeSpan.FromMinutes(second));
            new PointerDriver(garage.Host).Click(Offer!.ClaimBtn);
            garage.Host.Run(3);
            AssertPaid(paid);
        });

    [Fact]
    public void An_open_offer_outlasts_another_absence_a_purchase_and_a_want_of_diamonds() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var pointer = new PointerDriver(garage.Host);
            Leave(garage, TimeSpan.FromHours(26));
            // Too short to earn an offer by itself, this absence must not replace or close the one
            // already open.
            Leave(garage, TimeSpan.FromSeconds(20));
            var offer = Offer!;

            pointer.Click(offer.goToIapButton);
            var card = pointer.Find<OfflineManagerPanel>();
            pointer.Click(card.buyBtn);
            garage.Host.Run(1);
            pointer.Click(pointer.Find<PlayMoneyPanel>().BuyButton);
            garage.Host.RunUntil(() => card.purchasedText.Node.ActiveSelf);
            garage.Host.Run(1);
            pointer.Escape();
            garage.Host.Run(1);
            // The purchase raises the limit shown to 10 hours, yet the final check expects 120
            // minutes: the open offer is paid by the cap that held when the player came back, not
            // by the new one.
            Assert.Contains("10 h", offer.limitText.Text);
            Assert.Contains("26 h", offer.leftTimeDescText.Text);

            // The diamond claim cannot be afforded, so it leads to the store panel. With that
            // closed, the same offer must still be there to claim.
            pointer.Click(offer.DiamondClaimBtn);
            Assert.True(Panel.IsOpened(GameConstant.Panel_GoToStore));
            Panel.Close(GameConstant.Panel_GoToStore);
            pointer.Click(offer.ClaimBtn);
            AssertPaid(120);
        });

    [Fact]
    public void Play_after_a_quick_return_is_not_paid_again_as_an_absence() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            garage.Host.Away(TimeSpan.FromSeconds(1));
            garage.Host.FrameSeconds = 0.25;
            // The two absences last a second each with 90 seconds of play between them. Counted
            // from the first return, that would pass the one-minute threshold and open an offer.
            garage.Host.Run(90);
            garage.Host.Away(TimeSpan.FromSeconds(1));
            Assert.Null(Offer);
        });

    [Fact]
    public void By_the_networks_clock_only_a_real_absence_is_paid() =>
        Fresh.Run(() =>
        {
            // The server's reply reads both variables at each request, so changing them later
            // changes what the network answers from then on.
            var (now, isUp) = (HeadlessHost.DefaultStart, true);
            using var server = new LoopbackServer(_ =>
                LoopbackServer.Reply(
                    Encoding.UTF8.GetBytes($$"""{ "data": { "unix_time": {{now.ToUnixTimeSeconds()}} } }"""),
                    isUp ? 200 : 503
                )
            );
            using var garage = new SmallGarage();
            // Address and template are set before Start, so the manager the game creates asks this
            // server instead of using the system clock.
            AppSettings.Set("time.serviceUrl", server.Url);
            Resources.Catalog.AddTemplate(
                nameof(MultiOffLineTimeManager),
                () => new Node().With(new MultiOffLineTimeManager { useSystemTime = false })
            );
            garage.Start();
            AwaitReadings();

            // Only the host's clock moves by five hours; the server's time stands still, so
            // nothing is owed.
            Leave(garage, TimeSpan.FromHours(5));
            AwaitReadings();
            Assert.Null(Offer);

            // The network fails before the absence and stays down after it. The real 45 minutes
            // may be neither paid on the host's word nor lost: the offer comes once readings
            // succeed again.
            isUp = false;
            AwaitReadings();
            now += TimeSpan.FromMinutes(45);
            Leave(garage, TimeSpan.FromMinutes(45));
            AwaitReadings();
            Assert.Null(Offer);

            isUp = true;
            AwaitReadings();
            Assert.Equal(TimeSpan.FromMinutes(45), OfflineEarnings.instance.totalOfflineTime);
            Assert.NotNull(Offer);

            // One reading is in flight at a time, so the third request proves that a whole new one was answered.
            void AwaitReadings()
            {
                var before = server.Requests.Count;
                garage.Host.Await(() => server.Requests.Count >= before + 3);
            }
        });

    [Fact]
    public void A_manager_hired_with_videos_raises_the_cap_at_once() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var pointer = new PointerDriver(garage.Host);
            CountryABC.Instance.type.Value = (int)CountryType.CountryC;
            var foreman = OfflineManagerController.instance.configList[0];
            var cards = Panel.Open(OfflineManagerPanelC.PanelName)!.Node;
            garage.Host.Run(1);
            Assert.Equal(3, cards.GetAllInChildren<OfflineManagerItemUI>(includeInactive: true).Count);

            // The cap is checked before each video, so it must stay at two hours until the last
            // one and then rise by the whole effect.
            for (var video = 0; video < foreman.UnlockConditon; video++)
            {
                Assert.Equal(2, OfflineEarnings.instance.maxOfflineTime.TotalHours);
                pointer.Click(cards.GetInChildren<OfflineManagerItemUI>()!.watchADBtn);
                garage.Host.Step(5);
            }
            Assert.Equal(2 + foreman.Effect, OfflineEarnings.instance.maxOfflineTime.TotalHours);

            // Spawned only after the hire, the store section has to show the first manager as
            // owned from the start and the other rows as not.
            var section = ManagerCards.StoreSection().Node.Spawn(PanelController.instance.rootTransform);
            garage.Host.Step();
            Assert.Equal(
                [true, false, false, false],
                section.GetAllInChildren<OfflineManagerStoreItem>().Select(row => row.haveGetTxt.Node.ActiveSelf)
            );
        });

    /// <summary>
    /// Stands for a player who leaves and returns. With -600 minutes the calendar goes back ten
    /// hours and Away gets zero; otherwise Away passes the whole absence. The two seconds of play
    /// at the end give an offer time to open.
    /// </summary>
    static void Leave(SmallGarage garage, TimeSpan absence)
    {
        var host = garage.Host;
        // While the game is paused, as for a player: a clock that moves in play is a clock being set. As in the window,
        // the first frame after the pause spans it; a clock set back takes no time.
        host.World.Pause();
        if (absence < TimeSpan.Zero)
            host.Calendar.Now += absence;
        host.Away(absence < TimeSpan.Zero ? TimeSpan.Zero : absence);
        host.Run(2);
    }

    // The garage is stamped as seen once a second, so an absence can be that much longer.
    static void AssertPaid(double minutes) =>
        Assert.InRange(GameHelper.CoinBalance(), minutes * PerMinute - 0.01, minutes * PerMinute * 1.01);
}
