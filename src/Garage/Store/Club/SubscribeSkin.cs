/*
 * Unlocks the skins marked Subscribe when the benefit starts and locks them again when it stops.
 */
using Garage.Collection.Skins;
using Garage.Platform.Market;

namespace Garage.Store.Club;

/// <summary>The staff outfits that only club members wear: put on when the club starts, taken off when it stops.</summary>
public sealed class SubscribeSkin : SubscribeSubBase
{
    List<int>? skinIdList;

    /// <summary>
    /// Built on first use from the list of the current market variant, then kept, so later changes
    /// to that list go unseen.
    /// </summary>
    public IReadOnlyList<int> SkinIdList =>
        skinIdList ??= [
            .. (CountryABC.Instance.IsC ? SkinManagerC.instance.SkinDatas : SkinManager.instance.SkinDatas)
                .Where(skin => skin.Subscribe)
                .Select(skin => skin.ID),
        ];

    public override void OnStart() => Make(available: true);

    public override void OnStop() => Make(available: false);

    static void Make(bool available, IReadOnlyList<int> ids)
    {
        // Ids that SkinManager does not know are skipped. Skins already in the wanted state are
        // left alone, so the start after each scene load does not equip them again.
        foreach (var id in ids)
            if (SkinManager.instance.GetSkin(id) is { } skin && skin.Unlocked != available)
                SkinManager.instance.SetupStateOfSkin(id, available, available, equipAllOfScene: true);
    }

    void Make(bool available) => Make(available, SkinIdList);
}
