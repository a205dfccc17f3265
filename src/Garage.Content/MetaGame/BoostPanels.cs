/*
 * Builds the three dialogs in which the player is offered a video, and registers a builder for
 * each with the catalog. The builders follow one path: make a dialog, fill its body while catching
 * the widgets that change in out variables, then attach a panel component to the root with those
 * widgets as its references. The components hold the behaviour, so the code here only decides
 * layout, fixed texts and what is hidden at first. VideoButton is shared by the boost dialog and
 * the income dialog, and Ladder serves the income dialog alone.
 */
using Garage.Ads;
using Garage.Ads.Buffs.Views;
using Garage.Ads.Income;
using Garage.Ads.Pacing;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.MetaGame;

/// <summary>The panels in which videos are traded for boosts.</summary>
public static class BoostPanels
{
    /// <summary>
    /// Hands over the builder methods themselves rather than finished nodes. The template names are
    /// the panels' class names, so renaming a panel class renames its template too.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(BuffADConfirmPanel), Confirm);
        catalog.AddTemplate(nameof(RewardGainMultiplierPanel), DoubleIncome);
        catalog.AddTemplate(nameof(InterstitialAdPanel), Announcement);
    }

    /// <summary>A button that shows a video, a ticket or neither, by what a press would cost.</summary>
    public static AdPriceButton VideoButton(string name, string watchKey, string freeKey)
    {
        // The button carries three faces at once: the video icon with its caption, an amount of
        // tickets, and a free text. The last two start hidden, so a button that nothing has
        // updated yet reads as a video button.
        var button = Kit.Button(name, watchKey, Tone.Video, Icons.Video).Wide();
        var tickets = Kit.Amount("Tickets", Icons.Ticket).Hidden();
        tickets.Caption.Outlined(Tone.Video);
        tickets.Node.Padded(new Edges(0, 0, Kit.Gap, 0));
        var free = Kit.Figure("Free", freeKey).Outlined(Tone.Video).Hidden();
        var face = new AdPriceButton
        {
            button = button,
            watchVideoIcon = button.Icon.Node,
            watchVideoText = button.Caption,
            adVolumeObj = tickets.Node,
            adVolumeText = tickets.Caption,
            getRewardText = free,
        };
        // Tickets and free text go into the button's face, next to its own icon and caption. The
        // reordering below has to follow this, since a place among siblings means something only
        // once the tickets are in the face.
        button.Face.Holding(tickets, free);
        tickets.Node.MoveToBack();
        // Adds the component to the button's node and returns the component, not the button.
        // Callers can therefore lay it out like a widget and also hand it to a panel as its video
        // button.
        return button.Node.Add(face);
    }

    /// <summary>
    /// One dialog serves different boosts, so its title, picture and description are created empty
    /// and passed to the panel as references. What a boost shows comes from its own data, such as
    /// the keys and icon set in BoostOffers.
    /// </summary>
    static Node Confirm()
    {
        var root = Kit.Dialog(nameof(BuffADConfirmPanel), null, out var body, out var close, Tone.Video);
        // The reward box holds both an effect text and a currency amount, for boosts that act over
        // time and for those that pay out. The amount starts with a coin, and the panel also gets
        // the diamond and component sprites to put in its place. The play button starts hidden.
        body.Holding(
            Kit.Prize("Picture", null).As(out var picture),
            Kit.Paragraph("Description").As(out var description),
            Kit.Inset(
                "Reward",
                Kit.Paragraph("Effect").Points(40).Tinted(Palette.Gain).As(out var effect),
                Kit.Amount("Currency", Icons.Coin, 88).As(out var currency)
            ),
            Kit.Row(
                "Buttons",
                Kit.Button("Diamonds", null, Tone.Diamond, Icons.Diamond).Width(300).As(out var diamonds),
                VideoButton("Watch", "BoostWatch", "BoostTake").As(out var watch),
                Kit.Button("Play", "BoostPlay").Wide().Hidden().As(out var play)
            ),
            Kit.Button("RemoveAds", "Product_RemoveADS7", Tone.Primary, Icons.NoAds).Wide().As(out var removeAds),
            Kit.LinkButton("NoThanks", "BoostNoThanks").As(out var noThanks)
        );
        // A prize comes with a caption on its picture. This dialog has no use for it, whereas the
        // income dialog shows its multiplier there.
        picture.Caption.Hidden();
        body.Padded(new Edges(40, 40, 40, 16));
        return root.With(
            new BuffADConfirmPanel
            {
                closeButton = close,
                titleText = root.Title,
                iconImg = picture.Icon,
                descriptionText = description,
                rewardDescriptionText = effect,
                currencyRewardNode = currency.Node,
                currencyIcon = currency.Icon,
                currencyText = currency.Caption,
                coinSprite = Resources.Require<Sprite>(Icons.Coin),
                diamondSprite = Resources.Require<Sprite>(Icons.Diamond),
                componentSprite = Resources.Require<Sprite>(Icons.Parts),
                watchVideoBtn = watch,
                diamondSkipBtn = diamonds,
                diamondSkipCostText = diamonds.Caption,
                loadGameButton = play,
                noThanksBtn = noThanks,
                removeAdLayout = removeAds.Node,
                goToRemoveAdButton = removeAds,
            }
        );
    }

    /// <summary>
    /// The panel shows a multiplier with its time left, and below it a ladder of steps that ends in
    /// a diamond prize. Two paragraphs are named "Description", but they have different parents and
    /// go to different fields of the panel.
    /// </summary>
    static Node DoubleIncome()
    {
        var root = Kit.Dialog(
            nameof(RewardGainMultiplierPanel),
            "DoubleIncomeTitle",
            out var body,
            out var close,
            Tone.Video
        );
        body.Holding(
            Kit.Prize("Picture", Icons.CoinsLarge, 240).As(out var picture),
            Kit.Paragraph("Description").As(out var description),
            Kit.Stat("TimeLeft", "DoubleIncomeTimeLeft", Icons.Clock).As(out var time),
            Kit.Inset(
                "Ladder",
                Kit.Paragraph("Description").As(out var ladderText),
                Kit.Row(
                    "Steps",
                    Ladder(out var bar, out var steps),
                    Kit.Amount("Prize", Icons.Diamond, 64).As(out var prize)
                )
            ),
            VideoButton("Watch", "DoubleIncomeWatch", "ClaimButton").As(out var watch),
            Kit.Button("Hire", null, Tone.Primary, Icons.Staff).Wide().As(out var hire)
        );
        // The tick can be added only now, because it hangs on the prize's icon, which exists once
        // the body has been filled. It overlaps the icon's lower right corner.
        var reached = prize.Icon.Node.Add(Kit.Icon("Reached", Icons.Tick, 56).Astride(Anchor.BottomRight, -12, 8));
        // Some fields are named more narrowly than what they receive: rewardCoinText gets the
        // caption beside the diamond icon. The hire button is passed twice, as a node for the
        // panel's bottom part and as the button to press.
        return root.With(
            new RewardGainMultiplierPanel
            {
                closeButton = close,
                button = watch,
                mulText = picture.Caption.Points(88).Astride(Anchor.BottomRight, -270, 56),
                remainTimeText = time.Caption,
                descriptionText = description,
                sliderDescriptionText = ladderText,
                sliderFill = bar.Fill,
                sliderFillCircle = reached.Node,
                rewardCoinText = prize.Caption,
                idTexts = steps,
                arrivedColor = Palette.Gain,
                notArrivedColor = Palette.SoftInk,
                bottom = hire.Node,
                hireButton = hire,
                hireText = hire.Caption,
            }
        );
    }

    /// <summary>A bar with a notch and a number at each step below the top.</summary>
    static Node Ladder(out Bar bar, out List<Label> steps)
    {
        // The number of steps is taken from the manager, so the drawn scale follows when its top
        // step changes.
        const int Top = RewardGainMultiplierManager.TopStep;
        bar = Kit.Bar("Bar", Tone.Video);
        steps = [];
        for (var step = 0; step < Top; step++)
        {
            var mark = bar.Node.Add(Kit.Box($"Step{step}").Sized(4, 48));
            // Equal minimum and maximum anchors pin the mark to a point at its share of the bar's
            // width, whatever that width is. The cast matters: with a top of 4, step 1 lands at
            // 0.25, while integer division would put every mark at 0.
            mark.Rect.AnchorMin = mark.Rect.AnchorMax = new((float)step / Top, 0.5f);
            // Step 0 stands at the very start of the bar, so it gets a number but no notch.
            if (step > 0)
                mark.Add(Kit.Shape("Notch", null, Palette.Inset).Stretched());
            // Labels are added in ascending order, so a label's index in the list equals its step.
            // The panel receives this list as idTexts, and the top step has no entry in it.
            steps.Add(
                mark.Add(
                    Kit.Figure($"IdText{step}")
                        .Points(KitTexts.NoteSize)
                        .Showing($"{step}")
                        .Astride(Anchor.Bottom, 0, -24)
                )
            );
        }
        return Kit.Column("Scale", bar).Padded(new Edges(12, 32, 8, 32));
    }

    /// <summary>
    /// The message is fixed and needs no reference. The panel gets the prize's caption, which has
    /// no text here, to fill in the income.
    /// </summary>
    static Node Announcement()
    {
        var root = Kit.Dialog(
            nameof(InterstitialAdPanel),
            "InterstitialTitle",
            out var body,
            out var close,
            Tone.Video
        );
        body.Holding(
            Kit.Prize("Prize", Icons.CoinsMedium).As(out var prize),
            Kit.Paragraph("Message", "InterstitialMessage"),
            Kit.Button("Confirm", "InterstitialConfirm", Tone.Video, Icons.Video).Width(520).As(out var confirm)
        );
        return root.With(
            new InterstitialAdPanel
            {
                ConfirmBtn = confirm,
                CloseBtn = close,
                incomeTxt = prize.Caption,
            }
        );
    }
}
