/*
 * Redraws a skin card for markets where club outfits are unlocked by subscribing, leaving shared
 * texts and buttons to UISkinBase. A locked club outfit keeps its colours and offers a jump to the
 * subscription panel.
 */
using Garage.Engine.Widgets;

namespace Garage.Collection.Skins.Panels;

/// <summary>An outfit's card in the markets with purchases, where the club's outfits come with the subscription.</summary>
public sealed class UISkin : UISkinBase
{
    protected override Sprite? SpriteNamed(string name) => SkinManager.instance.GetSprite(name);

    protected override void Equip(bool on) => SkinManager.instance.Equip(_skin, on, false);

    public override void RefreshUI()
    {
        var data = _skin.SkinData;
        var club = data.Subscribe;
        var unlocked = _skin.Unlocked;
        subscribeFlag.SetActive(club);
        subscribeBorder.SetActive(club);
        FillTexts(descriptionAlwaysUnlocked: club);
        Icon.Grey = !club && !unlocked;
        ShowUnlocked(unlocked, club ? data.SubscribeUnlockDescKey : data.UnlockDesckey);
        // Has to follow ShowUnlocked, which picks the ground by lock state; a club card takes the
        // unlocked ground even while locked.
        if (club)
        {
            Backgrounds[0].SetActive(true);
            Backgrounds[1].SetActive(false);
        }
        jumpToSubscriptionBtn.Node.SetActive(club && !unlocked);
        unlockDescTextBackground.SetActive(club && !unlocked);
    }
}
