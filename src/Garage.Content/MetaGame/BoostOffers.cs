using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Kinds;
using Garage.Content.Balance;
using Garage.Content.UiKit;
using Garage.Content.Vehicles;
using Garage.Engine.Widgets;
using Garage.Game.Loading;

namespace Garage.Content.MetaGame;

/// <summary>The boosts of a garage: how long each lasts, how often it is offered, and what it looks like.</summary>
public static class BoostOffers
{
    const float SecondsOnOffer = 25;

    /// <summary>In the order of the special car boost's ids.</summary>
    public static Sprite[] SpecialCars =>
        [
            .. FirstGarageBalance
                .Description.Cars.Where(row => row.Level == CarRow.SpecialLevel)
                .Select(CarModels.Picture),
        ];

    /// <summary>
    /// Comes after the spots and the staff, which a resumed boost speeds up as it starts. A boost's node is named after
    /// its kind, and that name is part of its save keys.
    /// </summary>
    public static Node Manager()
    {
        // Rewards last no time at all: the amount that was rolled is not saved, so it must be paid before any restart.
        AdvertisingBuff[] buffs =
        [
            Offer(new SponsorBuff(), AdvertisingBuffType.Sponsor, lasts: 0, after: 210, againAfter: 300),
            Offer(new AccelerateBuff(), AdvertisingBuffType.Accelerate, lasts: 30, after: 400, againAfter: 480),
            Offer(new ScienceBuff(), AdvertisingBuffType.Science, lasts: 120, after: 290, againAfter: 360),
            Offer(
                new AccelerateWashBuff(),
                AdvertisingBuffType.AccelerateWash,
                lasts: 120,
                after: 470,
                againAfter: 540
            ),
            Offer(
                new AccelerateRepairBuff(),
                AdvertisingBuffType.AccelerateRepair,
                lasts: 120,
                after: 150,
                againAfter: 300
            ),
            Offer(
                new AccelerateNoDustBuff(),
                AdvertisingBuffType.AccelerateNoDust,
                lasts: 120,
                after: 170,
                againAfter: 300
            ),
            Offer(
                new AccelerateModificationBuff(),
                AdvertisingBuffType.AccelerateModification,
                lasts: 120,
                after: 180,
                againAfter: 300
            ),
            Offer(new BridgingGameBuff(), AdvertisingBuffType.BridgingGame, lasts: 0, after: 300, againAfter: 600),
            Offer(
                new AccelerateDisassembleBuff { scenes = [GameConfig.WarehouseSceneSerial] },
                AdvertisingBuffType.AccelerateDisassemble,
                lasts: 120,
                after: 110,
                againAfter: 300
            ),
            Offer(
                new ComponentProfitBuff { scenes = [GameConfig.WarehouseSceneSerial] },
                AdvertisingBuffType.ComponentProfit,
                lasts: 0,
                after: 220,
                againAfter: 360
            ),
            Offer(new SpeCarBuff(), AdvertisingBuffType.SpecialCar, lasts: 0, after: 530, againAfter: 600),
        ];
        var node = new Node(nameof(AdvertisingBuffMgr)).With(new AdvertisingBuffMgr { buffs = buffs });
        foreach (var buff in buffs)
            node.Add(new Node(buff.buffType.ToString()).With(buff));
        return node;
    }

    public static Sprite IconOf(AdvertisingBuffType type) =>
        type switch
        {
            AdvertisingBuffType.Sponsor => VipCar.Picture,
            AdvertisingBuffType.Accelerate => Faster(Icons.Speed),
            AdvertisingBuffType.Science => Faster(Icons.Staff),
            AdvertisingBuffType.AccelerateWash => Faster(Icons.Wash),
            AdvertisingBuffType.AccelerateRepair => Faster(Icons.Wrench),
            AdvertisingBuffType.AccelerateNoDust => Faster(Icons.Spray),
            AdvertisingBuffType.AccelerateModification => Faster(Icons.Workshop),
            AdvertisingBuffType.BridgingGame => Art("bridge"),
            AdvertisingBuffType.AccelerateDisassemble => Faster(Icons.Parts),
            AdvertisingBuffType.ComponentProfit => Resources.Require<Sprite>(Icons.Parts),
            _ => SpecialCars[0],
        };

    static AdvertisingBuff Offer(
        AdvertisingBuff buff,
        AdvertisingBuffType type,
        float lasts,
        float after,
        float againAfter
    )
    {
        buff.buffType = type;
        (buff.nameKey, buff.descriptionKey, buff.rewardDescriptionKey) = (
            $"Boost{type}",
            $"Boost{type}_Desc",
            $"Boost{type}_Reward"
        );
        buff.icon = IconOf(type);
        (buff.duration, buff._notStartedWaitTime, buff._startedWaitTime, buff.delayCloseTime) = (
            lasts,
            after,
            againAfter,
            SecondsOnOffer
        );

        // A group is silent for as long as the member whose turn it is has nothing to offer, so each stands alone.
        buff.siblingTag = (int)type;
        return buff;
    }

    static Sprite Art(string name) => Resources.Require<Sprite>($"Boosts/{name}");

    static Sprite Faster(string icon)
    {
        const int Side = 384,
            Picture = 340,
            Badge = 180;
        var (picture, badge) = (Resources.Require<Sprite>(icon), Art("faster"));
        return Sprite.Drawn(
            new(Side),
            canvas =>
            {
                var smooth = new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear);
                picture.DrawInto(canvas, Picture, Picture, new(0, 0), smooth);
                badge.DrawInto(canvas, Badge, Badge, new(Side - Badge, Side - Badge), smooth);
            }
        );
    }
}
