/*
 * Builds one card for each skin when the panel is created, using the card template of the player's
 * market. The cards then stay for the panel's life and are redrawn in place whenever a SkinChange
 * event arrives. Leaving the panel clears the red dot of its category.
 */
using Garage.Core.Messaging;
using Garage.Engine.Widgets;
using Garage.Platform.Market;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Collection.Skins.Panels;

/// <summary>The outfits of the staff, a card for each, to be put on and taken off garage by garage.</summary>
public sealed class SkinPanel : DialogPanel
{
    const string RedDotCategory = "Skin";

    readonly List<UISkinBase> _uiSkins = [];
    List<Skin> _skins = [];

    public required Node SkinsRootTrans { get; init; }
    public required Template UISkin { get; init; }
    public required Template UISkinC { get; init; }

    public IReadOnlyList<UISkinBase> Cards => _uiSkins;

    /// <summary>
    /// Until the first guide steps are finished the panel does not count as full screen.
    /// </summary>
    protected override bool IsFullScreen => GuideStateManager.instance.Guide1To4Finish.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The manager answers from the active market's wardrobe, so this call also yields the
        // right skins in variant C.
        _skins = SkinManager.instance.GetSkinsData();
        var template = CountryABC.Instance.IsC ? UISkinC : UISkin;
        foreach (var skin in _skins)
        {
            var card = template.Instantiate<UISkinBase>(SkinsRootTrans);
            card.Init(skin);
            _uiSkins.Add(card);
        }
        GameEventSystem.Instance.RegisterEvent(GameEventType.SkinChange, OnSkinChange);
    }

    /// <summary>
    /// Must undo the registration in OnCreated with the same handler, or the event would go on
    /// reaching cards of a destroyed panel.
    /// </summary>
    protected override void OnDestroyed() =>
        GameEventSystem.Instance.DropListener(GameEventType.SkinChange, OnSkinChange);

    protected override void OnLeaving()
    {
        base.OnLeaving();
        UiSounds.Click();
        RedDot.ShowRedDot(RedDotCategory, false);
    }

    void OnSkinChange(GameEvent gameEvent)
    {
        // The event's contents are not read, so all cards are redrawn whichever skin changed.
        foreach (var card in _uiSkins)
            card.RefreshUI();
    }
}
