/*
 * Builds the node trees of the card screens and hands their widgets to the components that run
 * them. Register ties each panel name to a builder, and every builder works the same way: it lays
 * out widgets, keeps the ones that change through out parameters and As, then attaches a component
 * whose fields refer to them. Face is the card layout shared by the grid, the details dialog and
 * the box openings. What starts hidden or without a picture or caption is left for those
 * components to fill, so a new widget must also be passed to its component.
 */
using Garage.Collection.Cards.Panels;
using Garage.Content.Interface;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Store;
using Garage.UI.Panels;

namespace Garage.Content.Collection;

/// <summary>The cards panel with its boxes and collection, a card's details, and the two openings of a box.</summary>
public static class CardPanels
{
    const float ListHeight = 1040;
    const float GridCardHeight = 430;
    const float FlipCardWidth = 244;
    const float FlipCardHeight = 360;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(nameof(CardsPanel), Cards);
        catalog.AddTemplate(nameof(CardDesPanel), Details);
        catalog.AddTemplate(nameof(CardsPanelButtonArea), ButtonArea);
        // One panel serves two boxes: it is built with the video box's pictures and carries the
        // diamond box's as an alternative. With one copy of each card it has no stacks and no
        // amount badges.
        catalog.AddTemplate(
            CardPanelBoxesArea.FlipPanel,
            () => Opening(CardPanelBoxesArea.FlipPanel, BoxModels.Video, copies: 1, BoxModels.Diamond)
        );
        // Five copies of each card turn on the stacked look in FlipCard.
        catalog.AddTemplate(
            CardPanelBoxesArea.MultiFlipPanel,
            () => Opening(CardPanelBoxesArea.MultiFlipPanel, BoxModels.Grand, copies: 5)
        );
    }

    static Node Cards()
    {
        var root = Kit.Dialog(nameof(CardsPanel), "CardsTitle", out var body, out var close, Tone.Diamond, width: 1000);
        var (scene1, scene2) = (SceneButton(1), SceneButton(2));
        body.Add(Kit.Row("Scenes", scene1, scene2).Spaced(Kit.Gap));
        // The order of the keys fixes the indices: tabs[0] is the boxes and tabs[1] the
        // collection, both for the red dots below and for the panel's buttons.
        body.Add(Kit.Tabs("Tabs", out var tabs, "CardsTabBoxes", "CardsTabCollection"));
        var boxDot = tabs[0].Node.Add(Kit.RedDot().Hidden());
        var collectionDot = tabs[1].Node.Add(Kit.RedDot().Hidden());

        var boxList = body.Add(Kit.List("Boxes", ListHeight, out var boxContent));
        boxContent.Spaced(Kit.Gap);
        // boxIcons and buttonIcons line up by position: video, diamond, coin, grand. The grand box
        // shows the diamond icon again, which is why it appears twice. A box added to one array
        // needs its entry at the same place in the other.
        var boxes = boxList.Node.Add(
            new CardPanelBoxesArea
            {
                boxPrototype = new Template(BoxView),
                boxArea = boxContent,
                boxIcons =
                [
                    BoxModels.Picture(BoxModels.Video, open: false),
                    BoxModels.Picture(BoxModels.Diamond, open: false),
                    BoxModels.Picture(BoxModels.Coin, open: false),
                    BoxModels.Picture(BoxModels.Grand, open: false),
                ],
                buttonIcons =
                [
                    .. new[] { Icons.Video, Icons.Diamond, Icons.Coin, Icons.Diamond }.Select(
                        Resources.Require<Sprite>
                    ),
                ],
                ColorBlue = Palette.Header,
                ColorYellow = Palette.Video,
                ColorGreen = Palette.Gain,
                YellowBtnBG = Look(Tone.Coin),
                GreenBtnBG = Look(Tone.Positive),
            }
        );

        // Hidden from the start, as the boxes list takes the same height in the dialog and is the
        // one shown first.
        var collectionList = body.Add(Kit.List("Collection", ListHeight, out var collectionContent)).Hidden();
        var owned = Kit.Grid("Owned", columns: 3, GridCardHeight);
        var missing = Kit.Grid("Missing", columns: 3, GridCardHeight);
        // The divider, the lock text and the grid share one column, so the area can hide or show
        // the whole section through NotObtainSection.
        var missingSection = Kit.Column(
            "NotOwned",
            Kit.Divider(),
            Kit.Figure("LockText").As(out var lockText),
            missing
        );
        collectionContent.Holding(Kit.Figure("OwnedTitle", "CardsOwned"), owned, missingSection).Spaced(Kit.Gap);
        var collection = collectionList.Node.Add(
            new CardPanelCollectionArea
            {
                cardPrototype = new Template(GridCard),
                ObtainContent = owned,
                NotObtainContent = missing,
                NotObtainSection = missingSection,
                lockText = lockText,
            }
        );

        // The two scene sprites are made with Shapes.Face, to fit the inner face of a button and
        // not its lip. They use the same radius as Look, KitButtons.Radius - 3; change both
        // together.
        return root.With(
            new CardsPanel
            {
                closeButton = close,
                boxesButton = tabs[0],
                cardCollectionButton = tabs[1],
                boxesArea = boxes,
                cardCollectionArea = collection,
                boxRedPoint = boxDot,
                collectionRedPoint = collectionDot,
                scene1Btn = scene1,
                scene2Btn = scene2,
                sceneBtnNormal = Shapes.Face(Tone.Paper, KitButtons.Radius - 3),
                sceneBtnSelect = Shapes.Face(Tone.Coin, KitButtons.Radius - 3),
            }
        );
    }

    // Says whose cards these are; the open garage's is lit.
    static Button SceneButton(int garage)
    {
        var button = Kit.Button($"Scene{garage}Btn", $"Garage{garage}_Name", Tone.Paper).Width(400);
        // Points the button's target graphic at the inner face, the part that the panel's normal
        // and selected sprites are shaped for.
        button.TargetGraphic = button.Face;
        return button;
    }

    // A screen apart from the HUD: the cards and the four shops, which come out with the second area.
    static Node ButtonArea()
    {
        var cards = Kit.HudButton("Cards", Icons.Cards, "Hud_Cards");
        var dot = cards.Node.Add(Kit.RedDot().Hidden());
        // These four open their panels by themselves through an OpenPanelButton. The cards button
        // gets none and is only handed to the area component. Manager and MoneyDouble name the
        // same panel.
        var (store, noAds, manager, doubled) = (
            Shop("Store", Icons.Shop, "Hud_Shop", "StorePanel"),
            Shop("RemoveAds", Icons.NoAds, "Hud_NoAds", "RemoveADPanel"),
            Shop("Manager", Icons.Staff, "Hud_Manager", IAPManagerPanel.PanelName),
            Shop("MoneyDouble", Icons.CoinsMedium, "Hud_Double", IAPManagerPanel.PanelName)
        );
        return Kit.Column(nameof(CardsPanelButtonArea), cards, store, noAds, manager, doubled)
            .Spaced(16)
            .With(
                new CardsPanelButtonArea
                {
                    cardsPanelButton = cards,
                    storePanelButton = store,
                    removeAdsPanelButton = noAds,
                    managerPanelButton = manager,
                    moneyDoublePanelButton = doubled,
                    cardPanelButtonRedDot = dot,
                }
            );

        static Button Shop(string name, string icon, string key, string panel)
        {
            var button = Kit.HudButton(name, icon, key);
            // The panel is found by its name alone, so a misspelt string still compiles; where a
            // constant exists, as in IAPManagerPanel.PanelName, use it.
            button.Node.Add(new OpenPanelButton { panelName = panel });
            return button;
        }
    }

    /// <summary>
    /// Pairs the outer lip with the inner face. The face's radius is 3 smaller, so its corners
    /// follow the lip's curve from inside.
    /// </summary>
    static ButtonLook Look(Tone tone) =>
        new(Shapes.Lip(tone, KitButtons.Radius), Shapes.Face(tone, KitButtons.Radius - 3));

    /// <summary>
    /// One row of the boxes list. Captions and the box picture are left empty here, since the same
    /// view serves each kind of box and CardPanelBox receives the widgets to fill.
    /// </summary>
    static Node BoxView()
    {
        var open = Kit.Button("Open", null, Tone.Positive, Icons.Video).Sized(330, KitButtons.Height);
        var tickets = Kit.Amount("Tickets", Icons.Ticket, 56).Hidden();
        // The ticket amount sits on the face of the open button, so it moves and hides with it.
        open.Face.Node.Add(tickets);
        var count = Kit.Badge("Count").Astride(Anchor.TopRight, -12, -6).Hidden();
        open.Node.Add(count);
        var disabled = Kit.Button("Disabled", null, Tone.Disabled).Sized(330, KitButtons.Height).Hidden();
        // Only the tone is that of a disabled button: it stays interactable, so taps on it are
        // still received.
        disabled.Interactable = true;

        // Add returns what it was given, so info is the Toggle and not the box around the icon. It
        // is placed in the row's head and also handed over as rarityToggle.
        var info = Kit.Box("Odds", new Image { Color = Color.Clear }, Kit.Icon("Icon", Icons.Info, 72))
            .Sized(72)
            .Add(new Toggle());
        var odds = Kit.Bubble(
                "OddsInfo",
                Kit.Figure("Title").Points(32).As(out var oddsTitle),
                Kit.Text("Rare").Points(30).Tinted(Palette.Header).As(out var rare),
                Kit.Text("Epic").Points(30).Tinted(Palette.Diamond).As(out var epic),
                Kit.Text("Legend").Points(30).Tinted(Palette.Video).As(out var legend)
            )
            .Spaced(4)
            .Pinned(Anchor.BottomLeft, 200, 150)
            .Hidden();
        // The inset is hidden as a whole: its text and its background go to the component
        // separately, as rewardText and rewardBg.
        var pity = Kit.Inset("Pity", Kit.Paragraph("Text").Points(30).As(out var pityText)).Padded(new(16, 8)).Hidden();

        // Both buttons lie in one box of a single button's size, so whichever is shown takes the
        // same place and the row does not change its layout.
        var row = Kit.InsetRow(
            "Box",
            Kit.Icon("BoxIcon", null, 240).As(out var picture),
            Kit.Column(
                    "About",
                    Kit.Row("Head", Kit.Figure("Title").As(out var title), info).Aligned(Align.Start),
                    pity,
                    Kit.Box("Buttons", open, disabled).Sized(330, KitButtons.Height)
                )
                .Aligned(Align.Start, Align.Start)
                .Wide()
        );
        // Later children are drawn over earlier ones, so the odds bubble goes in last to lie above
        // the picture and the text.
        row.Add(odds);
        return row.With(
            new CardPanelBox
            {
                button = open,
                buttonBack = open.Node.Require<Image>(),
                buttonFace = open.Face,
                titleText = title,
                boxIcon = picture,
                buttonIcon = open.Icon,
                buttonText = open.Caption,
                disabledButton = disabled,
                buttonDisableText = disabled.Caption,
                adsNumGo = count.Node,
                adsNum = count.Caption,
                rarityToggle = info,
                rarityInfoBg = odds,
                rarityTitleTxt = oddsTitle,
                rareInfoTxt = rare,
                epicInfoTxt = epic,
                legendInfoTxt = legend,
                rewardBg = pity,
                rewardText = pityText,
                adVolumeObj = tickets.Node,
                adVolumeText = tickets.Caption,
            }
        );
    }

    /// <summary>A card's ground, its picture, name and effect; the caller adds what goes below.</summary>
    static Image Face(string name, float width, float height, out Image picture, out Label title, out Label effect)
    {
        // Starts on the back's ground, index 0. The callers pass this image on as bg, so the
        // component can set the ground of the card's rarity.
        var ground = Kit.Shape(name, CardArt.Backgrounds[0]).Sized(width, height);
        // The icon is sized by the width argument, about 162 for a grid card of 290 and 137 for a
        // flip card of 244. The 80 edge keeps the text clear of what callers pin to the bottom:
        // the grid's upgrade badge reaches 14 + 64 = 78.
        var column = Kit.Column(
                "Content",
                Kit.Icon("Icon", null, width * 0.56f).As(out picture),
                Kit.Figure("Name").Points(32).As(out title),
                Kit.Paragraph("Effect").Points(KitTexts.NoteSize).As(out effect)
            )
            .Spaced(4)
            .Aligned(Align.Start)
            .Stretched(new Edges(16, 16, 16, 80));
        // Long names break over several lines; the full width gives the label a limit to wrap at.
        title.Wrap = true;
        title.Wide();
        return ground.Holding(column);
    }

    static Node GridCard()
    {
        var button = Kit.Box("Card").Clickable();
        // Stretched makes the face follow the button's size, set below. The width of 290 still
        // counts, as the icon is scaled from it, so keep the two equal.
        var face = Face("Ground", 290, GridCardHeight, out var picture, out var title, out var effect).Stretched();
        var bar = Kit.Bar("Bar", Tone.Positive, 48).Pinned(Anchor.Bottom, 0, 16).Width(250);
        // Takes the same spot as the bar, and comes after it among the children, so it covers the
        // bar when shown.
        var upgrade = Kit.Badge("Upgrade", null, Tone.Positive).Pinned(Anchor.Bottom, 0, 14).Height(64);
        var badge = Kit.Icon("Level", null, 76).Astride(Anchor.TopLeft, 30, -30);
        var levelText = Kit.Figure("LevelText").Points(30).Outlined().Pinned(Anchor.TopLeft, 18, -56).Hidden();
        var fresh = Kit.Badge("New", "CardNew").OnCorner(Anchor.TopRight, 12, -20);
        var burst = Sparks.Build(200);
        // The burst comes last so that its sparks fly over the card and its badges.
        button.Node.Holding(face, bar, upgrade, badge, levelText, fresh, burst).Sized(290, GridCardHeight);
        return button.Node.With(
            new CardsPanelCard
            {
                cardFront = button,
                bg = face,
                icon = picture,
                nameText = title,
                descriptionText = effect,
                newLabel = fresh.Node,
                sliderArea = bar.Node,
                sliderFill = bar.Fill,
                sliderText = bar.Caption,
                unlockButtonArea = upgrade.Node,
                unlockButtonText = upgrade.Caption,
                levelText = levelText,
                LevelIcon = badge,
                levelUpEffect = burst,
            }
        );
    }

    static Node Details()
    {
        var root = Kit.Dialog(nameof(CardDesPanel), "CardDetailTitle", out var body, out var close, Tone.Diamond);
        var face = Face("Card", 300, 400, out var picture, out var title, out var effect);
        // The dialog shows the effect in an inset of its own further down, so the label that Face
        // always makes is switched off here to avoid showing a second one.
        effect.Node.SetActive(false);
        var fresh = Kit.Badge("New", "CardNew").OnCorner(Anchor.TopRight, 16, -16);
        face.Node.Add(fresh);
        body.Holding(
            face,
            Kit.Row("Rank", Kit.Figure("Rarity").As(out var rarity), Kit.Figure("Level").As(out var level))
                .Spaced(40)
                .InReadingOrder(),
            Kit.Paragraph("Description").As(out var description),
            Kit.Inset("Effect", Kit.Paragraph("Text").As(out var effectText)),
            Kit.Bar("Progress", Tone.Positive, 56).As(out var bar)
        );
        description.Align = Align.Center;
        effectText.Align = Align.Center;
        return root.With(
            new CardDesPanel
            {
                closeButton = close,
                iconImg = picture,
                newIndicator = fresh.Node,
                nameText = title,
                descriptionText = description,
                effectText = effectText,
                progressFill = bar.Fill,
                progressText = bar.Caption,
                bg = face,
                rarityText = rarity,
                levelText = level,
            }
        );
    }

    /// <param name="diamondLook">The diamond box's, where the panel opens it too.</param>
    static Node Opening(string name, BoxModels.Look look, int copies, BoxModels.Look? diamondLook = null)
    {
        var multi = copies > 1;
        var description = Kit.Title("Description").Width(920).Pinned(Anchor.Top, 0, -260);
        description.Wrap = true;

        // The shut and open boxes share the centre of the stage and only the shut one shows at
        // first. The panel gets both nodes, to swap one for the other as the lid flies.
        var shut = Kit.Icon("BoxShut", null, 520).Astride(Anchor.Center).Rocking(4);
        shut.Sprite = BoxModels.Picture(look, open: false, 520);
        var opened = Kit.Icon("BoxOpen", null, 560).Astride(Anchor.Center).Hidden();
        opened.Sprite = BoxModels.Picture(look, open: true, 560);
        // The stage puts both boxes over its glow and rays and under the burst of sparks.
        var stage = BoxOpening.Stage(120, out var effects, shut, opened);

        var cards = Kit.Row("Cards").Spaced(12).Pinned(Anchor.Center, 0, 40);
        var rows = new List<CardFlipRow>();
        // One slot for each card in a box. Add returns the CardFlipRow it was given, so the list
        // keeps the rows in the order they stand on screen.
        for (var slot = 0; slot < CardManagerCards; slot++)
            rows.Add(cards.Add(FlipCard($"Card{slot}", multi)));

        // The cards follow the stage among the children, so they lie over the box.
        return Kit.Popup(name, Palette.Dim.WithAlpha(0.86f), stage)
            .Holding(description, stage, cards)
            .With(
                new CardFlipPanel
                {
                    cardCountPerId = copies,
                    boxPictures = diamondLook is null
                        ? new Dictionary<int, (Sprite, Sprite)>()
                        : new Dictionary<int, (Sprite, Sprite)>
                        {
                            // Keyed by the kind of box, for the one whose pictures differ from
                            // those already set on the two icons. Without a diamondLook the panel
                            // gets an empty dictionary, not null. The sizes repeat the icons' 520
                            // and 560.
                            [CardPanelBoxesArea.DiamondBox] = (
                                BoxModels.Picture(diamondLook, open: false, 520),
                                BoxModels.Picture(diamondLook, open: true, 560)
                            ),
                        },
                    boxClosed = shut.Node,
                    boxOpen = opened.Node,
                    boxOpenBurst = effects.Burst,
                    boxLight = effects.Light.Node,
                    boxOpenIdle = effects.Idle.Node,
                    cell = cards,
                    rowCellViews = rows,
                    descriptionText = description,
                }
            );
    }

    /// <summary>
    /// Taken from the rules, so the number of slots built follows the number of cards a box gives.
    /// </summary>
    const int CardManagerCards = Garage.Collection.Cards.CardManager.CardsPerBox;

    /// <summary>
    /// The component on the button's node holds the two sides, and a CardFace on the face's node
    /// holds what is written on it.
    /// </summary>
    static CardFlipRow FlipCard(string name, bool multi)
    {
        var button = Kit.Box(name).Sized(FlipCardWidth, FlipCardHeight).Clickable();
        var back = Kit.Shape("Back", CardArt.Backgrounds[0])
            .Stretched()
            .Holding(Kit.Icon("Mark", Icons.Cards, 140).Astride(Anchor.Center));
        var face = Face("Face", FlipCardWidth, FlipCardHeight, out var picture, out var title, out var effect)
            .Stretched();
        var bar = Kit.Bar("Bar", Tone.Positive, 44).Pinned(Anchor.Bottom, 0, 14).Width(FlipCardWidth - 36);
        var badge = Kit.Icon("Level", null, 68).Astride(Anchor.TopLeft, 26, -26);
        var levelText = Kit.Figure("LevelText").Points(30).Outlined().Pinned(Anchor.TopLeft, 14, -50).Hidden();
        var fresh = Kit.Badge("New", "CardNew").OnCorner(Anchor.TopRight, 16, -14);
        face.Node.Holding(bar, badge, levelText, fresh);
        // Stays null for single cards, and CardFace then gets a null amountText.
        Label? amount = null;
        if (multi)
        {
            // A stack: two cards peep out from behind the face.
            button.Node.Add(Kit.Shape("Under2", CardArt.Backgrounds[0]).Stretched(new Edges(14, -14, -14, 14)));
            // Opposite edges have opposite signs, so the sheet keeps its size and only shifts, by
            // 7 here and by 14 for the one further back.
            button.Node.Add(Kit.Shape("Under1", CardArt.Backgrounds[0]).Stretched(new Edges(7, -7, -7, 7)));
            amount = Kit.Badge("Amount", null, Tone.Video).Astride(Anchor.BottomRight, -20, 70).Caption;
            // amount is only the caption inside the badge. Its parent is the badge itself, and
            // that must be added, or the text would come without its background.
            face.Node.Add(amount.Node.Parent!);
        }
        // Added after the two sheets, so that they stay behind the card.
        button.Node.Holding(back, face);
        // The card starts with its back up; the face is built complete but inactive until it is
        // turned over.
        face.Node.SetActive(false);
        return button.Node.Add(
            new CardFlipRow
            {
                btn = button,
                back = back.Node,
                m_Card = face.Node.Add(
                    new CardFace
                    {
                        iconImg = picture,
                        newIndicator = fresh.Node,
                        nameText = title,
                        descriptionText = effect,
                        progressFill = bar.Fill,
                        progressText = bar.Caption,
                        levelText = levelText,
                        LevelIcon = badge,
                        bg = face,
                        amountText = amount,
                    }
                ),
            }
        );
    }
}
