/*
 * Subscribes at creation to the popups among its children, hidden ones too, and keeps the active
 * ones in the order in which they appeared. A popup's index in that list decides its height, so a
 * removal moves the later ones up, while a new one goes straight to the end.
 */
using Garage.Ads.Buffs.Views;
using Garage.Engine.Animation;

namespace Garage.UI.Hud;

/// <summary>Stacks the boost offers that are on show in a column, and closes the gap when one goes.</summary>
public sealed class PopupContainer : Component
{
    const float SlideSeconds = 0.5f;

    readonly List<UIBuffPopup> mBuffs = [];

    public float mStartY { get; init; } = -130;
    public float mPaddingY { get; init; } = 190;

    /// <summary>
    /// A popup that is activated again while listed loses its old place and joins at the end.
    /// </summary>
    public void OnBuffActive(UIBuffPopup popup, bool active)
    {
        if (mBuffs.Remove(popup))
            CloseGaps();
        if (!active)
            return;
        // A slide left from its earlier showing would pull it away from its new place.
        Tween.KillAll(popup);
        SetY(popup, PlaceOf(mBuffs.Count));
        mBuffs.Add(popup);
    }

    protected override void OnCreated()
    {
        foreach (var popup in Node.GetAllInChildren<UIBuffPopup>(includeInactive: true))
            popup.OnActive += OnBuffActive;
    }

    void CloseGaps()
    {
        foreach (var (index, popup) in mBuffs.Index())
        {
            // The popup is the owner of its tween, so a slide still under way ends here and the
            // new one starts from wherever it got to.
            Tween.KillAll(popup);
            Tween.Float(popup.Node.LocalPosition.Y, PlaceOf(index), SlideSeconds, y => SetY(popup, y), popup);
        }
    }

    /// <summary>
    /// With the defaults, indexes 0, 1 and 2 stand at -130, -320 and -510.
    /// </summary>
    float PlaceOf(int index) => mStartY - mPaddingY * index;

    static void SetY(UIBuffPopup popup, float y) => popup.Node.LocalPosition = popup.Node.LocalPosition with { Y = y };
}
