/*
 * Lays out the boosts' part of the HUD as two blocks: a column of offer tiles on the left and a
 * list of countdown rows beside it. Build pins both at the same height. Offers creates its views
 * up front and gives UIBuffPopupMgr one record per kind of boost, whereas Countdowns gives
 * UIBuffStatusMgr a template from which rows are made. Both draw their kinds from Kinds and their
 * icons from BoostOffers.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Views;
using Garage.Content.Daily;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Widgets.Layout;

namespace Garage.Content.MetaGame;

/// <summary>
/// What the boosts put on the HUD, under the coin-income boost: their offers down the left edge, and beside those the
/// countdowns of the boosts that run. All five offers fit above the HUD's buttons at the bottom left.
/// </summary>
public static class BoostHud
{
    const float OfferSize = 132;

    // Every offer may be on its way out while as many new ones come in.
    const int OfferViews = 2 * AdvertisingBuffMgr.MaxPopups;
    const float RowHeight = 80;
    const float RowWidth = 216;
    const float RowGap = 16;
    const float OfferGap = 12;

    // Room between the offers and the countdowns for the video badge on an offer's corner.
    const float ColumnGap = 40;
    const float Margin = 24;
    const float Top = CoinBoostHud.Bottom + Kit.Gap;

    /// <summary>
    /// The clips move the child named "Tile". "Open" slides it in from 260 to the left, overshoots
    /// by 16 and leads into "Beckon", which rests for 0.7 of its 2.4 seconds, about 1.7, before it
    /// wiggles. "Close" names no state to start from and answers its trigger.
    /// </summary>
    static readonly AnimationGraph OfferMotion = new AnimationGraph(
        new AnimationClip("Open", 0.45f).Move("Tile", (0, new(-260, 0, 0)), (0.7f, new(16, 0, 0)), (1, Vector3.Zero)),
        new AnimationClip("Beckon", 2.4f, loops: true).Turn(
            "Tile",
            (0, Vector3.Zero),
            (0.7f, Vector3.Zero),
            (0.76f, new(0, 0, 8)),
            (0.84f, new(0, 0, -8)),
            (0.92f, new(0, 0, 5)),
            (1, Vector3.Zero)
        ),
        new AnimationClip("Close", 0.35f).Scale("Tile", (0, 1f), (0.3f, 1.1f), (1, 0f))
    ).With(new Transition("Close") { Trigger = "Close" }, new Transition("Beckon") { From = "Open", AtEnd = true });

    /// <summary>
    /// Evaluated afresh on each read, so a new enum member is picked up by the records and the
    /// countdown icons alike, and needs an icon in BoostOffers.
    /// </summary>
    static IEnumerable<AdvertisingBuffType> Kinds =>
        Enum.GetValues<AdvertisingBuffType>().Where(type => type != AdvertisingBuffType.None);

    /// <summary>
    /// The countdowns start at 24 + 132 + 40 = 196 from the left.
    /// </summary>
    public static Node Build() =>
        Kit.Layer(
            "Boosts",
            Offers().Pinned(Anchor.TopLeft, Margin, -Top),
            Countdowns().Pinned(Anchor.TopLeft, Margin + OfferSize + ColumnGap, -Top)
        );

    static Node Offers()
    {
        var column = Kit.Column("BuffPopups").Width(OfferSize).Spaced(OfferGap).Aligned(Align.Start);
        for (var view = 0; view < OfferViews; view++)
            column.Add(OfferView());

        var records = Kinds.Where(type => type != AdvertisingBuffType.SpecialCar).Select(Record).ToList();
        // The manager expects the special car at a fixed index, so it is left out above and
        // inserted here. That index may not exceed the number of other records, or Insert throws.
        records.Insert(UIBuffPopupMgr.SpecialCarRecord, Record(AdvertisingBuffType.SpecialCar));
        return column.With(
            new UIBuffPopupMgr
            {
                m_Container = column,
                m_Group = column.Add(new CanvasGroup()),
                PopupInfos = records,
            }
        );
    }

    static Node Countdowns()
    {
        var list = Kit.Box("List").Sized(0).Pinned(Anchor.TopLeft);
        // Two zero-sized marks for where the list may stand, the second 112 lower. They share the
        // list's parent and anchor, so their positions can be applied to the list directly.
        var (usual, belowEvent) = (
            Kit.Box("Usual").Sized(0).Pinned(Anchor.TopLeft),
            Kit.Box("BelowEvent").Sized(0).Pinned(Anchor.TopLeft, 0, -112)
        );
        list.With(
            new UIBuffStatusMgr
            {
                BuffItem = new Template(CountdownRow),
                mLayout = list.Add(
                    new RYVerticalLayout
                    {
                        Height = RowHeight,
                        Spacing = RowGap,
                        PaddingUp = 0,
                    }
                ),
                TimingInActivePos = usual,
                TimingActivePos = belowEvent,
            }
        );
        return Kit.Box("BuffStatus", usual, belowEvent, list).Sized(RowWidth, RowHeight).Untouchable();
    }

    /// <summary>
    /// Only the special car's record carries the extra sprites; the others leave them null.
    /// </summary>
    static PopupInfoSpeCar Record(AdvertisingBuffType type) =>
        new()
        {
            buffType = type,
            buffSprite = BoostOffers.IconOf(type),
            specarSprite = type == AdvertisingBuffType.SpecialCar ? BoostOffers.SpecialCars : null,
        };

    static Node OfferView()
    {
        var tile = Kit.IconButton("Tile", null, Tone.Video, OfferSize).Astride(Anchor.Center);
        tile.Holding(Kit.Icon("Video", Icons.Video, 60).Astride(Anchor.TopRight, -10, -8));
        // The column places this outer box while the animator on it moves the tile inside, so
        // layout and animation do not fight over one position.
        var view = Kit.Box("Offer", tile).Sized(OfferSize);
        return view.With(
            new UIBuffPopup
            {
                m_ClickBtn = tile,
                icon = tile.Icon,
                m_Animator = view.Add(new Animator { Graph = OfferMotion }),
            }
        );
    }

    static Node CountdownRow()
    {
        var pill = Kit.Pill("Running", Icons.Speed, RowWidth).Pinned(Anchor.TopLeft);
        // Each row builds its own icon table. ToDictionary throws on a repeated key, so no two
        // kinds may share an enum value.
        return pill.Node.With(
            new UIBuffStatusItem
            {
                Icon = pill.Icon,
                TimeText = pill.Caption.Points(KitTexts.BodySize),
                Sprites = Kinds.ToDictionary(type => type, BoostOffers.IconOf),
            }
        );
    }
}
