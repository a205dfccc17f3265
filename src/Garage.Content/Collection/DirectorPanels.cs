/*
 * Builds the widget trees of the directors' panels and registers each builder under its panel's
 * name. A builder makes its nodes with Kit, keeps hold of the parts that will change, and attaches
 * a panel component whose fields point at them; the component fills in names, pictures and prices
 * later. Cards, star rows and list cells are built by shared methods, placed directly or wrapped
 * in a Template for the component to copy. Several fields are lists whose order carries meaning,
 * so buttons, pages, boxes and rarity frames must keep their positions.
 */
using Garage.Collection.Directors;
using Garage.Collection.Directors.Panels;
using Garage.Content.Interface;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;

namespace Garage.Content.Collection;

/// <summary>The directors' panels: the collection with its box shop, a director up close, a work area, a move, a box and its opening.</summary>
public static class DirectorPanels
{
    /// <summary>
    /// Ties the number of star images in a row to the highest level a card can have, so raising the
    /// level adds stars to each panel here.
    /// </summary>
    const int Stars = DirectorCardInfo.MaxLevel;
    /// <summary>
    /// Shared by the owned and the missing card and by the stage in the details panel, where the
    /// two lie in the same place and so must be the same size.
    /// </summary>
    const float CellWidth = 280;
    const float CellHeight = 400;

    // A card among the ten that a box of ten shows at once.
    const float ResultWidth = 190;
    /// <summary>
    /// With the five columns of the results grid this makes two full rows.
    /// </summary>
    const int ResultSlots = 10;

    /// <summary>
    /// Looked up at each read instead of being held in a static field, so the star sprites are not
    /// needed until a panel is built.
    /// </summary>
    static Sprite Lit => Resources.Require<Sprite>(Icons.Star);
    static Sprite Empty => Resources.Require<Sprite>(Icons.StarEmpty);

    /// <summary>By rare type: the common blue, the epic purple, the mysterious gold.</summary>
    static IReadOnlyList<Sprite> Frames => [CardArt.Backgrounds[3], CardArt.Backgrounds[2], CardArt.Backgrounds[1]];

    /// <summary>
    /// Hands over the builder methods themselves, not finished nodes, so registering builds no
    /// widgets.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(DirectorCardPopupPanel.PanelName, Collection);
        catalog.AddTemplate(DirectorCardDesPopupPanel.PanelName, Details);
        catalog.AddTemplate(DirectorAreaPopupPanel.PanelName, Area);
        catalog.AddTemplate(DirectorAreaMatchingPopupPanel.PanelName, Move);
        catalog.AddTemplate(DirectorBoxPopupPanel.PanelName, Box);
        catalog.AddTemplate(DirectorCardFlipPanel.PanelName, Opening);
        // The older list is registered under its class name, which OlderList also gives to its
        // root node.
        catalog.AddTemplate(nameof(DirectorCardsPanel), OlderList);
    }

    /// <summary>
    /// Returns the row for the layout and, through the out parameter, the same images from left to
    /// right for the component, which swaps their sprites between lit and empty. All of them start
    /// empty.
    /// </summary>
    static Node StarRow(out List<Image> stars, float size = 40)
    {
        var row = Kit.Row("Stars").Spaced(2).Snug();
        // The collection expression runs the query at once and just once. Each step adds a star to
        // the row, so a query left lazy would add more stars whenever it was read.
        stars = [.. Enumerable.Range(0, Stars).Select(_ => row.Add(Kit.Icon("Star", Icons.StarEmpty, size)))];
        return row;
    }

    /// <summary>
    /// The card of a director the player has. It serves as a template in the collection, as the
    /// large card in the details, and as both the flying card and the ten results of an opened box,
    /// so a change of layout here reaches all of these.
    /// </summary>
    static Node Owned()
    {
        var button = Kit.Box("Director").Sized(CellWidth, CellHeight).Clickable();
        var frame = Kit.Shape("Frame", Frames[0]).Stretched();
        // Made without a sprite, because the director is not known yet; the component receives the
        // image as peopleImage.
        var portrait = Kit.Icon("Portrait", null, 230).Pinned(Anchor.Top, 0, -14);
        var name = Kit.Figure("Name").Points(32).Outlined().Pinned(Anchor.Bottom, 0, 120);
        // Takes 40 off the width of the card, which makes the bar 240 wide. The width is fixed
        // here, so a caller that resizes the card must resize the bar too.
        var bar = Kit.Bar("Bar", Tone.Positive, 44).Width(CellWidth - 40);
        var stars = StarRow(out var starImages, 36);
        // Stars and bar share one node so that the component can treat them together as downObj.
        // Opening also searches this node for "Bar" by name.
        var down = Kit.Column("Down", stars, bar).Spaced(6).Pinned(Anchor.Bottom, 0, 14);
        var working = Kit.Badge("Working", "DirectorWorking", Tone.Positive).Astride(Anchor.TopLeft, 64, -16);
        var fresh = Kit.Badge("New", "CardNew").OnCorner(Anchor.TopRight, 12, -16);
        button.Node.Holding(frame, portrait, name, down, working, fresh);
        // The component sits on the button's own node, so callers that embed the card get it back
        // from the returned node with Require.
        return button.Node.With(
            new DirectorCardPossessArea
            {
                starLit = Lit,
                starEmpty = Empty,
                rareSprites = Frames,
                starImgs = starImages,
                cardText = bar.Caption,
                nameText = name,
                checkObj = working.Node,
                progressImg = bar.Fill,
                desBtn = button,
                rareImage = frame,
                newLabel = fresh.Node,
                peopleImage = portrait,
                downObj = down,
            }
        );
    }

    /// <summary>
    /// The card of a director not owned yet: the same size as the owned one, but with a grey
    /// portrait and a lock in place of stars and progress.
    /// </summary>
    static Node Missing()
    {
        var button = Kit.Box("Missing").Sized(CellWidth, CellHeight).Clickable();
        var portrait = Kit.Icon("Portrait", null, 230).Pinned(Anchor.Top, 0, -14);
        portrait.Grey = true;
        var name = Kit.Figure("Name").Points(32).Outlined().Pinned(Anchor.Bottom, 0, 60);
        var mark = Kit.Icon("Lock", Icons.Lock, 72).Pinned(Anchor.Bottom, 0, 120);
        button.Node.Holding(Kit.Shape("Frame", CardArt.Backgrounds[0]).Stretched(), portrait, mark, name);
        // Only the button, portrait and name are handed over. The frame and the lock stay as they
        // are built here, whatever the director's rarity.
        return button.Node.With(
            new DirectorCardUnPossessArea
            {
                desBtn = button,
                iocn = portrait,
                nameText = name,
            }
        );
    }

    /// <summary>
    /// The collection has two pages, the cards and the box shop. Its grids start empty and are
    /// filled by the component from the two templates.
    /// </summary>
    static Node Collection()
    {
        var root = Kit.Dialog(
            DirectorCardPopupPanel.PanelName,
            "DirectorsTitle",
            out var body,
            out var close,
            Tone.Video,
            1000
        );
        // The tabs pair with the pages in tableObjs by position: "table1" with the list of cards,
        // "table2" with the shop.
        body.Add(Kit.Tabs("Tabs", out var tabs, "table1", "table2"));

        var list = Kit.List("Collection", 1180, out var content);
        var owned = Kit.Grid("Owned", 3, CellHeight);
        var missing = Kit.Grid("Missing", 3, CellHeight);
        // Divider, heading and grid are wrapped in one column, so the whole section can be hidden
        // at once when no director is missing, without leaving a heading over nothing.
        var missingSection = Kit.Column(
            "NotOwned",
            Kit.Divider(),
            Kit.Figure("MissingTitle", "DirectorsMissing"),
            missing
        );
        content.Holding(Kit.Figure("Count").As(out var count), owned, missingSection).Spaced(Kit.Gap);

        // The shop is as high as the list, 1180, so the dialog keeps its size when the page
        // changes.
        var shop = Shop();
        // Both pages go into the body and neither is hidden here, so it is for the panel to show
        // one at a time.
        body.Holding(list, shop);
        return root.With(
            new DirectorCardPopupPanel
            {
                closeButton = close,
                cardTxt = count,
                possessCardParent = owned,
                unpossessCardParent = missing,
                unpossessSection = missingSection,
                possessTemplate = new Template(Owned),
                unpossessTemplate = new Template(Missing),
                tableBtns = tabs,
                tableObjs = [list.Node, shop],
            }
        );
    }

    /// <summary>
    /// Builds the three box tiles and gathers their changing parts into the store component. The
    /// order free, gold, mystery is the same in the column, the rays and the buttons, so an index
    /// means the same box in each.
    /// </summary>
    static Node Shop()
    {
        var free = ShopBox(
            "freeBoxBtn",
            "Box1",
            BoxModels.Plain,
            Tone.Positive,
            Icons.Gift,
            out var freeText,
            out var freePrice,
            out var freeRays
        );
        // Only the free box carries a video mark, so it is added here and not in ShopBox.
        var video = free.Node.Add(Kit.Icon("Video", Icons.Video, 64).Astride(Anchor.TopRight, -40, -40));
        var gold = ShopBox(
            "glodBoxBtn",
            "Box2",
            BoxModels.Gold,
            Tone.Coin,
            Icons.Diamond,
            out var goldText,
            out var goldPrice,
            out var goldRays
        );
        var mystery = ShopBox(
            "mysteriousBoxBtn",
            "Box3",
            BoxModels.Mystery,
            Tone.Diamond,
            Icons.Diamond,
            out var mysteryText,
            out var mysteryPrice,
            out var mysteryRays
        );
        var shopColumn = Kit.Column("Shop", free, gold, mystery).Spaced(Kit.Gap).Height(1180);
        // The fields do not line up between the boxes. For the free one, directorFreeBoxText is
        // the note and freeTxt the caption beside the gift icon; for the other two the text field
        // is the price caption, and the note goes in as box2Obj or box3Obj.
        return shopColumn.With(
            new DirectorBoxStorePanel
            {
                directorFreeBoxText = freeText,
                directorGlodBoxText = goldPrice.Caption,
                directorMysteriousBoxText = mysteryPrice.Caption,
                guang = [freeRays.Node, goldRays.Node, mysteryRays.Node],
                adVideoObj = video.Node,
                gem2Obj = goldPrice.Icon.Node,
                gem3Obj = mysteryPrice.Icon.Node,
                box2Obj = goldText.Node,
                box3Obj = mysteryText.Node,
                freeTxt = freePrice.Caption,
                directorBoxBtn = [free, gold, mystery],
            }
        );
    }

    /// <summary>
    /// Builds one tile and hands back, besides the button, the three parts the store changes: the
    /// note, the price with its icon, and the rays behind the box.
    /// </summary>
    static Button ShopBox(
        string name,
        string titleKey,
        BoxModels.Look look,
        Tone tone,
        string priceIcon,
        out Label note,
        out Captioned price,
        out Image rays
    )
    {
        var button = Kit.Tile(name, tone).Sized(920, 360);
        // At 420 the rays are larger than the tile's height of 360, which is why the face gets a
        // mask below.
        rays = Kit.Sunburst("Rays", 420).Pinned(Anchor.Left, 40, 0);
        var picture = Kit.Icon("Box", null, 300).Pinned(Anchor.Left, 90, 10);
        // Kit.Icon takes the key of a resource, but the box is a picture made from a model, so the
        // icon is created with no key and given its sprite directly.
        picture.Sprite = BoxModels.Picture(look, open: false);
        var title = Kit.Title("Title", titleKey).Outlined(tone).Pinned(Anchor.TopRight, -60, -50);
        note = Kit.Figure("Note").Points(34).Outlined(tone).Pinned(Anchor.Right, -80, 10);
        price = Kit.Amount("Price", priceIcon, 60).Pinned(Anchor.BottomRight, -80, 40);
        price.Caption.Outlined(tone);
        button.Face.Node.Holding(rays, picture, title, note, price);
        // The rays of a box that is ready keep within its tile.
        button.Face.Node.Add(new Mask());
        return button;
    }

    /// <summary>
    /// One director up close. The panel holds an owned and a missing card together and is given
    /// both components, so that it can fill and show whichever fits the director.
    /// </summary>
    static Node Details()
    {
        var root = Kit.Dialog(
            DirectorCardDesPopupPanel.PanelName,
            "DirectorDetailTitle",
            out var body,
            out var close,
            Tone.Video
        );
        // Require takes the component off the freshly built card; its Node is what goes on the
        // stage. The button is then switched off, as the card is only looked at here.
        var owned = Owned().Require<DirectorCardPossessArea>();
        owned.desBtn.Interactable = false;
        var missing = Missing().Require<DirectorCardUnPossessArea>();
        missing.desBtn.Interactable = false;
        var burst = Sparks.Build(240);
        // Both cards and the sparks occupy one box of exactly a card's size, so switching between
        // owned and missing moves nothing else in the dialog.
        var stage = Kit.Box("Stage", owned.Node, missing.Node, burst).Sized(CellWidth, CellHeight);
        // Larger than the card by 24 each way, 304 by 424, and hidden from the start. The cards
        // bring frames of their own.
        var frame = Kit.Shape("Frame", Frames[0]).Sized(CellWidth + 24, CellHeight + 24).Hidden();
        var upgrade = Kit.Button("Upgrade", "DirectorUpgrade").Wide();
        body.Holding(
            frame,
            stage,
            Kit.Figure("Name").As(out var name),
            Kit.Row(
                    "Rank",
                    Kit.Text("Grade").Tinted(Palette.Diamond).As(out var grade),
                    Kit.Text("Area").Tinted(Palette.SoftInk).As(out var area)
                )
                .Spaced(32),
            Kit.Inset("Skill", Kit.Paragraph("Text").As(out var skill), Kit.Figure("Numbers").As(out var numbers)),
            upgrade
        );
        // The rarity colours follow the order of Frames: header colour for the common, diamond for
        // the epic, coin for the mysterious. A new rarity needs an entry in both lists.
        return root.With(
            new DirectorCardDesPopupPanel
            {
                closeButton = close,
                frameSprites = Frames,
                upgradeBtn = upgrade,
                possessView = owned,
                unpossessView = missing,
                frameImg = frame,
                nameText = name,
                gradeText = grade,
                rarityColors = [Palette.Header, Palette.Diamond, Palette.Coin],
                desText = skill,
                desNumText = numbers,
                areaText = area,
                levelEffect = burst,
            }
        );
    }

    // The list that the area panel replaced, kept for a screen that wants every director at once.
    static Node OlderList()
    {
        // The list is 660 high, written as three times 220, and a cell's frame alone takes 200 of
        // that, so about three directors show before scrolling.
        var list = Kit.List("Directors", 3 * 220, out var cells);
        cells.Spaced(16);
        // The buttons are named by constants of the panel class, so the panel can tell them apart
        // by name; they must not be renamed to plain strings here.
        var filters = Kit.Row(
                "Filters",
                Kit.Button(DirectorCardsPanel.MatchingButton, "DirectorSuits", Tone.Primary),
                Kit.Button(DirectorCardsPanel.NotMatchingButton, "DirectorOthers", Tone.Quiet)
            )
            .Spaced(Kit.Gap);
        // The buttons are read back from the children of the filter row, in the order they were
        // added. Each child must therefore be a button: a label placed in that row would break the
        // Require.
        return Kit.Column(nameof(DirectorCardsPanel), filters, list)
            .Spaced(Kit.Gap)
            .Width(960)
            .With(
                new DirectorCardsPanel
                {
                    matchingButtons = [.. filters.Children.Select(button => button.Require<Button>())],
                    directorCardPrefab = new Template(Cell),
                    directorCardArea = cells,
                }
            );
    }

    /// <summary>
    /// One director as a row: portrait, description, actions. The older list and the area panel
    /// both copy it through a Template, so its fields have to serve both.
    /// </summary>
    static Node Cell()
    {
        var frame = Kit.Shape("Frame", Frames[0]).Sized(150, 200);
        // The portrait is a child of the frame, inset by 4 on three sides and 30 on the fourth, so
        // it takes its size from the frame and not from the 150 given here.
        var portrait = Kit.Icon("Portrait", null, 150).Stretched(new Edges(4, 4, 4, 30));
        frame.Node.Add(portrait);
        var details = Kit.IconButton("Details", Icons.Info, Tone.Paper, 96);
        var assign = Kit.Button("Assign", "DirectorAssign").Sized(240, 104);
        var working = Kit.Badge("Working", "DirectorWorking", Tone.Positive);
        var about = Kit.Column(
                "About",
                Kit.Figure("Name").As(out var name),
                StarRow(out var stars, 36),
                Kit.Paragraph("Skill").Points(30).As(out var skill),
                Kit.Paragraph("Elsewhere").Points(30).Tinted(Palette.SoftInk).As(out var elsewhere)
            )
            .Spaced(6)
            .Aligned(Align.Start, Align.Start)
            .Wide();
        // The column's alignment places the labels, and these calls align the text within them, so
        // that name, stars and descriptions share one left edge.
        name.Left();
        skill.Left();
        elsewhere.Left();
        var actions = Kit.Column("Actions", working, details, assign).Spaced(8).Snug();
        var row = Kit.InsetRow("DirectorCard", frame, about, actions);
        return row.With(
            new DirectorCard
            {
                starLit = Lit,
                starEmpty = Empty,
                iconSprite = Frames,
                starImages = stars,
                frameImg = frame,
                peopleImg = portrait,
                nameText = name,
                desc = skill,
                desc1 = elsewhere,
                allocatedBtn = assign,
                detailsBtn = details,
                workingObj = working.Node,
            }
        );
    }

    /// <summary>
    /// The panel of one work area. The title is left null and passed on as titleText, because it
    /// depends on the area being shown.
    /// </summary>
    static Node Area()
    {
        var root = Kit.Dialog(DirectorAreaPopupPanel.PanelName, null, out var body, out var close, Tone.Video, 1000);
        var frame = Kit.Shape("Frame", Frames[0]).Sized(180, 240);
        var portrait = Kit.Icon("Portrait", null, 180).Stretched(new Edges(4, 4, 4, 30));
        frame.Node.Add(portrait);
        var details = Kit.Button("Details", "DirectorDetails", Tone.Primary).Sized(260, 104);
        var release = Kit.Button("Release", "DirectorRelease", Tone.Quiet).Sized(260, 104);
        // This row and the "Free" row below are the two states of an area, with a director or
        // without one. Both are in the body, and the panel receives them as distributionObj and
        // unallocatedObj to choose between.
        var working = Kit.InsetRow(
            "Working",
            frame,
            Kit.Column(
                    "About",
                    Kit.Figure("Name").As(out var name),
                    StarRow(out var stars),
                    Kit.Paragraph("Skill").As(out var skill)
                )
                .Spaced(8)
                .Aligned(Align.Start, Align.Start)
                .Wide(),
            Kit.Column("Buttons", details, release).Spaced(12).Snug()
        );
        name.Left();
        skill.Left();
        var free = Kit.InsetRow(
            "Free",
            Kit.Icon("Plus", Icons.Plus, 120),
            Kit.Paragraph("Text", "DirectorAreaFree").Left()
        );
        // Unlike the collection, these tabs have no page each: the panel gets only the toggles and
        // a single list, whose cells have to be replaced when the tab changes.
        var tabs = Kit.Tabs("Tabs", out var toggles, "tabe1", "tabe2");
        var list = Kit.List("Directors", 760, out var content);
        content.Spaced(16);
        var hire = Kit.Button("Hire", "DirectorHire", Tone.Video).Sized(440, KitButtons.Height);
        var hireGroup = Kit.Column("HireGroup", Kit.Paragraph("Text", "DirectorHireText"), hire).Spaced(16);
        // The group lies inside the same node that is handed over as directorCardArea, so it
        // scrolls along with the cells. Clearing all children of that node would take the hire
        // button with them.
        content.Add(hireGroup);
        body.Holding(working, free, tabs, list);
        return root.With(
            new DirectorAreaPopupPanel
            {
                closeButton = close,
                starLit = Lit,
                starEmpty = Empty,
                cardLeversprites = Frames,
                deallocationBtn = release,
                tableBtns = toggles,
                cellTemplate = new Template(Cell),
                directorCardArea = content,
                stars = stars,
                descText = skill,
                distributionObj = working,
                unallocatedObj = free,
                hrieBtn = hire,
                hrieObj = hireGroup,
                peopleImg = portrait,
                cardImg = frame,
                titleText = root.Title,
                nameText = name,
                matchedCardBtn = details,
            }
        );
    }

    /// <summary>
    /// Asks whether a director should move from one area to another, showing the card's frame and
    /// stars above the two places.
    /// </summary>
    static Node Move()
    {
        var root = Kit.Dialog(
            DirectorAreaMatchingPopupPanel.PanelName,
            "DirectorMoveTitle",
            out var body,
            out var close,
            Tone.Video
        );
        var frame = Kit.Shape("Frame", Frames[0]).Sized(180, 240);
        var portrait = Kit.Icon("Portrait", null, 180).Stretched(new Edges(4, 4, 4, 30));
        frame.Node.Add(portrait);
        var yes = Kit.Button("Yes", "DirectorMoveYes").Wide();
        var no = Kit.Button("No", "DirectorMoveNo", Tone.Quiet).Wide();
        // The icons on either side of the arrow are created empty; the panel fills them from
        // areaSprites as iocn1, the place left, and iocn2, the place entered.
        body.Holding(
            Kit.Row("Director", frame, StarRow(out var stars)).Spaced(24),
            Kit.Row(
                    "Places",
                    Kit.Icon("From", null, 150).As(out var from),
                    Kit.Icon("Arrow", Icons.Next, 90),
                    Kit.Icon("To", null, 150).As(out var to)
                )
                .Spaced(32),
            Kit.Paragraph("Question", "DirectorMoveQuestion"),
            Kit.Row("Buttons", no, yes)
        );
        // The dictionary matches keys exactly, letter case included, so a new area needs an entry
        // here spelled just as the panel asks for it.
        return root.With(
            new DirectorAreaMatchingPopupPanel
            {
                areaSprites = new Dictionary<string, Sprite>
                {
                    ["Repair"] = Resources.Require<Sprite>(Icons.Wrench),
                    ["Wash"] = Resources.Require<Sprite>(Icons.Wash),
                    ["NoDust"] = Resources.Require<Sprite>(Icons.Spray),
                    ["ParkingLot"] = Resources.Require<Sprite>(Icons.Parking),
                    ["ModificationWorkshop"] = Resources.Require<Sprite>(Icons.Workshop),
                    ["Scenes1"] = Resources.Require<Sprite>(Icons.Car),
                    ["Scenes2"] = Resources.Require<Sprite>(Icons.Map),
                    ["Scenes100"] = Resources.Require<Sprite>(Icons.Trophy),
                },
                starLit = Lit,
                starEmpty = Empty,
                frameSprites = Frames,
                colseBtn = close,
                noBtn = no,
                yesBtn = yes,
                iocn1 = from,
                iocn2 = to,
                cardIocn = portrait,
                cardstars = stars,
                cardframeIcon = frame,
            }
        );
    }

    /// <summary>
    /// The panel of a single box, built once for all three kinds: title, picture, texts and prices
    /// are left open and set by the component.
    /// </summary>
    static Node Box()
    {
        var root = Kit.Dialog(DirectorBoxPopupPanel.PanelName, null, out var body, out var close, Tone.Video);
        var picture = Kit.Icon("Box", null, 360);
        var stored = Kit.Badge("Stored").Astride(Anchor.TopRight, -40, -40);
        var stage = Kit.Box("Stage", Kit.Sunburst("Rays", 460), picture, stored).Sized(420, 380);
        var rates = Kit.IconButton("Rates", Icons.Info, Tone.Paper, 88).Astride(Anchor.TopLeft, 30, -30);
        stage.Add(rates);
        // The bubble with the odds starts hidden and belongs to the info button above, which the
        // panel receives as desRoteBtn.
        var odds = Kit.Bubble("Odds", Kit.Paragraph("Text").Points(32).As(out var oddsText))
            .Pinned(Anchor.TopLeft, 0, -80)
            .Width(560)
            .Hidden();
        stage.Add(odds);

        // The digits in the names "open0" to "open5" equal the buttons' places in openBtns: 0
        // free, 1 video, 2 one, 3 ten, 4 and 5 the stored ones. Insert a button and both must be
        // changed together.
        var free = Kit.Button("open0", "BoxText10").Wide();
        var now = Kit.Button("open1", "BoxText11", Tone.Video, Icons.Video).Wide();
        // The ticket count lies on the face of the video button and starts hidden. The panel also
        // gets that button's icon as watchBtnIcon, so it can show the one in place of the other.
        var tickets = Kit.Amount("Tickets", Icons.Ticket, 56).Hidden();
        now.Face.Node.Add(tickets);
        var one = Kit.PriceButton("open2", null, Tone.Coin, Icons.Diamond).Wide();
        var ten = Kit.PriceButton("open3", null, Tone.Diamond, Icons.Diamond).Wide();
        var storedOne = Kit.Button("open4", null).Wide();
        var storedTen = Kit.Button("open5", null, Tone.Diamond).Wide();
        // Each row of buttons is a way of opening: free or by video, bought, or from stored boxes.
        // All three are built, and none is hidden here.
        body.Holding(
            stage,
            Kit.Paragraph("Promise").As(out var promise),
            Kit.Note("Rates").As(out var rateText),
            Kit.Row("Free", free, now),
            Kit.Row("Buy", one, ten),
            Kit.Row("Stored", storedOne, storedTen)
        );
        // The sprites run plain, gold, mystery, the same order as the tiles in the shop.
        return root.With(
            new DirectorBoxPopupPanel
            {
                closeButton = close,
                openBtns = [free, now, one, ten, storedOne, storedTen],
                desRoteBtn = rates,
                topTitle = root.Title,
                bgBoxSprites =
                [
                    BoxModels.Picture(BoxModels.Plain, false),
                    BoxModels.Picture(BoxModels.Gold, false),
                    BoxModels.Picture(BoxModels.Mystery, false),
                ],
                bgBoxImg = picture,
                boxDesText = promise,
                iconboxObj = stored.Node,
                iconboxNum = stored.Caption,
                desObj = odds,
                desObjText = oddsText,
                singleBoxNumTxt = one.Price,
                multipleBoxNumTxtk = ten.Price,
                boxRateText = rateText,
                adVolumeObj = tickets.Node,
                adVolumeText = tickets.Caption,
                watchBtnIcon = now.Icon.Node,
            }
        );
    }

    /// <summary>
    /// The full-screen opening of a box: the closed box, its open twin, cards that fly out one by
    /// one, and a grid that shows ten results together.
    /// </summary>
    static Node Opening()
    {
        // Both picture lists are made from this array, so one index gives the closed and the open
        // picture of the same kind of box.
        var looks = new[] { BoxModels.Plain, BoxModels.Gold, BoxModels.Mystery };
        // ToList is needed because the list is read twice, for the stage and for boxModel. A lazy
        // query would make new images the second time, and the component would switch pictures
        // that are not on the stage.
        var shut = looks.Select(look => Picture($"Shut{look.Name}", look, open: false)).ToList();
        var open = looks.Select(look => Picture($"Open{look.Name}", look, open: true)).ToList();
        var stage = BoxOpening.Stage(-260, out var effects, shut.Concat(open));

        var cards = Kit.Layer("Cards").Untouchable();
        // These two boxes are empty and serve only as positions. A card from the template starts
        // at 0, -260; the target stands at 0, 260 and the exit at 380, 760.
        var target = Kit.Box("Target").Pinned(Anchor.Center, 0, 260);
        var away = Kit.Box("Away").Pinned(Anchor.Center, 380, 760);
        var template = new Template(() => Owned().Pinned(Anchor.Center, 0, -260));

        // Five cards of 190 take 950 of the 1040, leaving 90 for the gaps between them. The grid
        // starts hidden, as a single box does not need it.
        var results = Kit.Grid("Results", 5, 300).Width(1040).Pinned(Anchor.Center, 0, 160).Untouchable().Hidden();
        // The ten slots are built along with the panel and handed over as components, so the panel
        // refills them for each box and does not create cards while one opens.
        var slots = Enumerable
            .Range(0, ResultSlots)
            .Select(_ => results.Add(Owned()).Require<DirectorCardPossessArea>())
            .ToList();
        foreach (var slot in slots)
        {
            slot.Node.Sized(ResultWidth, 280);
            // Resizing the card does not reach the bar, which Owned made 240 wide, so it is
            // narrowed to 150 here. It is found by name, and renaming "Bar" in Owned would make
            // this line throw.
            slot.downObj.Find("Bar")!.Width(ResultWidth - 40);
            // A result is only shown, so pressing it does nothing.
            slot.desBtn.Interactable = false;
        }
        var skip = Kit.Button("Skip", "DirectorSkip", Tone.Quiet).Sized(260, 104).Pinned(Anchor.Bottom, 0, 120);
        var hint = Kit.Title("Hint", "DirectorOpeningHint").Pinned(Anchor.Top, 0, -260);
        return Kit.Popup(DirectorCardFlipPanel.PanelName, Palette.Dim.WithAlpha(0.88f), stage)
            .Holding(hint, stage, cards, target, away, results, skip)
            .With(
                new DirectorCardFlipPanel
                {
                    boxModel = [.. shut.Select(box => box.Node)],
                    boxOpenModel = [.. open.Select(box => box.Node)],
                    sirectorCardInfos = slots,
                    resultArea = results,
                    cardTemplate = template,
                    cardStage = cards,
                    skipBtn = skip,
                    targetObj = target,
                    colseTargetTran = away,
                    boxopen = effects.Burst,
                    boxLIGHT = effects.Light.Node,
                    boxOpenIdle = effects.Idle.Node,
                }
            );
    }

    /// <summary>
    /// One state of one box, centred and hidden until the panel wants it. The open one is slightly
    /// larger, 560 against 520, and the same number goes to the widget and to the picture so that
    /// the two sizes agree.
    /// </summary>
    static Image Picture(string name, BoxModels.Look look, bool open)
    {
        var picture = Kit.Icon(name, null, open ? 560 : 520).Astride(Anchor.Center).Hidden();
        picture.Sprite = BoxModels.Picture(look, open, open ? 560 : 520);
        return picture;
    }
}
