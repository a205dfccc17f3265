/*
 * Holds what the skin cards of both markets share: the labels, the equip buttons and the helpers
 * that paint them. Init binds the skin, paints the card and wires the buttons; subclasses
 * implement RefreshUI by calling FillTexts and ShowUnlocked and adding their own parts. A press on
 * equip or unequip goes through Wear to the subclass's Equip, which hands it to that market's
 * manager.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Skins.Panels;

/// <summary>One outfit's card: its picture, who wears it, what it does, and how to get it or put it on.</summary>
public abstract class UISkinBase : Component
{
    /// <summary>
    /// Null until Init runs, so nothing may repaint the card before then.
    /// </summary>
    protected Skin _skin = null!;

    public required Label SkinNameText { get; init; }
    public required Label RoleNameText { get; init; }
    public required Label SkinDescText { get; init; }
    public required Label UnlockDescText { get; init; }
    public required Label EffectDesc { get; init; }
    public required Node subscribeFlag { get; init; }
    public required Node subscribeBorder { get; init; }
    public required Image Icon { get; init; }
    public required Node unlockDescTextBackground { get; init; }
    public required Button jumpToSubscriptionBtn { get; init; }

    /// <summary>The ground of an unlocked card, then that of a locked one.</summary>
    public required IReadOnlyList<Node> Backgrounds { get; init; }

    /// <summary>Holds the equip button, then the unequip button.</summary>
    public required Node UnlockedButtons { get; init; }
    public required Button EquipBtn { get; init; }
    public required Button UnEquipBtn { get; init; }
    public Color LockedDescColor { get; init; }
    public Color UnlockedDescColor { get; init; }

    public Skin Skin => _skin;

    protected abstract Sprite? SpriteNamed(string name);

    protected abstract void Equip(bool on);

    /// <summary>
    /// Four kinds have a text key of their own; Modification, Super and None share the default arm,
    /// so a new kind of wearer needs a case here.
    /// </summary>
    public static string GetRoleName(ESkinType type) =>
        Localization.GetText(
            type switch
            {
                ESkinType.MaintenanceMan => "BuildingTabType1",
                ESkinType.WashMan => "ManagementWashTittle",
                ESkinType.RepairMan => "ManagementRepairTittle",
                ESkinType.NoDustMan => "ManagementNoDustTittle",
                _ => "",
            }
        );

    /// <summary>
    /// Call it once for each card. A second call would add the button handlers again, so that one
    /// press would equip twice; later repaints go through RefreshUI.
    /// </summary>
    public void Init(Skin skin)
    {
        _skin = skin;
        RefreshUI();
        EquipBtn.Clicked.Add(() => Wear(true));
        UnEquipBtn.Clicked.Add(() => Wear(false));
        jumpToSubscriptionBtn.Clicked.Add(() =>
        {
            Panel.Open(Game.GameConstant.Panel_Subscribe);
            UiSounds.Play(Game.GameConstant.Sound_PopupOpen);
        });
    }

    public abstract void RefreshUI();

    /// <summary>
    /// Inactive labels are included because some, such as the unlock text of an unlocked card,
    /// start hidden and may be shown later.
    /// </summary>
    protected override void OnStarted() => LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);

    /// <summary>The texts and the picture that every card shows alike.</summary>
    protected void FillTexts(bool descriptionAlwaysUnlocked)
    {
        var data = _skin.SkinData;
        SkinNameText.Text = Localization.GetMultilineText(data.NameKey);
        RoleNameText.Text = GetRoleName(data.SkinType);
        SkinDescText.Text = Localization.GetMultilineText(data.DescKey);
        // A club card passes true to keep the unlocked colour whatever its state; other cards take
        // the locked colour until unlocked.
        SkinDescText.Color = descriptionAlwaysUnlocked || _skin.Unlocked ? UnlockedDescColor : LockedDescColor;
        // Each effect gets its own line, so a skin with two effects shows two lines.
        EffectDesc.Text = string.Join('\n', _skin.GetAllEffctDesc());
        Icon.Sprite = SpriteNamed(data.UnlockSpriteName);
    }

    /// <summary>
    /// Shows either the unlock text or the equip buttons, never both, and swaps the two grounds to
    /// match. The buttons' own state is set only when unlocked, since their parent is hidden
    /// otherwise.
    /// </summary>
    protected void ShowUnlocked(bool unlocked, string unlockKey)
    {
        UnlockDescText.Text = Localization.GetMultilineText(unlockKey);
        UnlockDescText.Node.SetActive(!unlocked);
        Backgrounds[0].SetActive(unlocked);
        Backgrounds[1].SetActive(!unlocked);
        UnlockedButtons.SetActive(unlocked);
        if (unlocked)
            SetupButtonsStyle(_skin.Equipped);
    }

    /// <summary>
    /// Exactly one of the two buttons is visible: unequip while the skin is worn, equip while it is
    /// not.
    /// </summary>
    protected virtual void SetupButtonsStyle(bool worn)
    {
        EquipBtn.Node.SetActive(!worn);
        UnEquipBtn.Node.SetActive(worn);
    }

    /// <summary>
    /// Does not repaint the card itself; the buttons change when SkinPanel calls RefreshUI on a
    /// SkinChange event.
    /// </summary>
    void Wear(bool on)
    {
        UiSounds.Click();
        Equip(on);
    }
}
