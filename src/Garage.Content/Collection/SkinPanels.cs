/*
 * Builds the outfits dialog and its outfit cards as trees of widgets, and hands the widgets to the
 * components that work them. Register files Panel in the catalog; Panel makes the dialog with an
 * empty list and gives SkinPanel two templates, each of which calls Card. Card lays out one tree
 * for both kinds of card and lets its flag decide the lock mark, the flag at the top and whether
 * the component is a UISkin or a UISkinC. Nothing is kept between calls, so each card gets widgets
 * of its own.
 */
using Garage.Collection.Skins.Panels;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Game;

namespace Garage.Content.Collection;

/// <summary>The outfits panel and the two kinds of outfit card.</summary>
public static class SkinPanels
{
    const float CardHeight = 330;

    /// <summary>
    /// The key is the constant that Panel also gives the dialog as its name. Panel is passed here,
    /// not called, so registering builds no widgets itself.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.AddTemplate(GameConstant.Panel_Skin, Panel);

    static Node Panel()
    {
        var root = Kit.Dialog(
            GameConstant.Panel_Skin,
            "SkinsTitle",
            out var body,
            out var close,
            Tone.Primary,
            width: 1000
        );
        // The list starts without cards. Its inner holder comes back as content, which SkinPanel
        // receives as SkinsRootTrans.
        body.Add(Kit.List("Skins", 1240, out var content));
        content.Spaced(Kit.Gap);
        // The flag in each lambda must match the field it fills: false makes a card that carries a
        // UISkin, true one that carries a UISkinC.
        return root.With(
            new SkinPanel
            {
                closeButton = close,
                SkinsRootTrans = content,
                UISkin = new Template(() => Card(videos: false)),
                UISkinC = new Template(() => Card(videos: true)),
            }
        );
    }

    /// <summary>
    /// Makes the parts that both kinds share first, then returns from one of two branches, so a
    /// card carries exactly one of the two components. Texts and picture are left blank here and
    /// reach the component as fields.
    /// </summary>
    static Node Card(bool videos)
    {
        var picture = Kit.Icon("Icon", null, 240);
        // Both grounds fill the same frame. They go to the component as Backgrounds, unlocked
        // first and locked second, and that order has to hold in both branches below.
        var unlockedGround = Kit.Shape("Unlocked", Shapes.Well(Kit.InsetRadius), Palette.Wash(Tone.Primary))
            .Stretched();
        var lockedGround = Kit.Shape("Locked", Shapes.Well(Kit.InsetRadius), Palette.Groove).Stretched();
        var frame = Kit.Box("Picture", unlockedGround, lockedGround, picture).Sized(260, 280);
        var lockMark = Kit.Icon("LockMark", Icons.Lock, 72).Astride(Anchor.BottomRight, -30, 30);
        frame.Add(lockMark);
        // On a plain card the mark becomes a child of the locked ground, as UISkin gets no field
        // for it. On a video card it stays in the frame and is passed by itself as LockGo. Without
        // the old world pose, its corner offset counts from the new parent.
        if (!videos)
            lockMark.Node.SetParent(lockedGround.Node, keepWorldPose: false);
        // Where there is no club, its outfits are won by videos, and their mark says so.
        var clubFlag = videos
            ? Kit.Badge("ClubFlag", null, Tone.Video).Astride(Anchor.Top, 0, -4)
            : Kit.Badge("ClubFlag", "SkinClub", Tone.Diamond).Astride(Anchor.Top, 0, -4);
        if (videos)
            clubFlag.Node.Add(Kit.Icon("Video", Icons.Video, 44).Node);
        frame.Add(clubFlag);

        var equip = Kit.Button("Equip", "SkinEquip").Sized(300, 104);
        var unequip = Kit.Button("Unequip", "SkinUnequip", Tone.Quiet).Sized(300, 104);
        // Both buttons and their box measure 300 by 104, so the two share one spot, with room for
        // one at a time.
        var buttons = Kit.Box("Unlocked", equip, unequip).Sized(300, 104);
        var toClub = Kit.Button("ToClub", "SkinToClub", Tone.Diamond, Icons.Crown).Sized(380, 104);
        // Negative edges push the backing out past the note's text, by 12 and 6 units, instead of
        // in from it.
        var unlockBack = Kit.Shape("UnlockBack", Shapes.Well(Kit.InsetRadius), Palette.Wash(Tone.Diamond))
            .Stretched(new Edges(-12, -6));
        var unlockNote = Kit.Column(
            "Unlock",
            unlockBack,
            Kit.Paragraph("UnlockText").Points(30).Tinted(Palette.SoftInk).As(out var unlockText)
        );

        // The bottom box has a fixed height of 104, the same as the buttons in it, so the column
        // does not depend on which of them is showing.
        var about = Kit.Column(
                "About",
                Kit.Figure("Name").As(out var name),
                Kit.Text("Role").Points(30).Tinted(Palette.SoftInk).As(out var role),
                Kit.Paragraph("Description").Points(30).As(out var description),
                Kit.Paragraph("Effect").Points(30).Tinted(Palette.Gain).As(out var effect),
                unlockNote,
                Kit.Box("Bottom", buttons, toClub).Height(104).Wide()
            )
            .Spaced(8)
            .Aligned(Align.Start, Align.Start)
            .Wide();
        // Aligning the column to the start places the labels; this also sets the text inside each
        // one to the left. The note's text is listed too, though it sits one column deeper.
        foreach (var text in (Label[])[name, role, description, effect, unlockText])
            text.Left();
        // The frame reaches 4 units beyond the card on each side, and its corner radius is 4
        // larger to match, so its curve runs parallel to the card's.
        var border = Kit.Shape("ClubBorder", Shapes.Frame(Kit.InsetRadius + 4), Palette.Diamond).Stretched(-4);
        var row = Kit.InsetRow("Skin", frame, about).Holding(border);
        // Height follows the content, so a long description, or the video row added further down,
        // makes the card taller instead of spilling out.
        row.Rect.HeightSizing = Sizing.Content;

        // The plain card ends here, before the watch button and the progress bar are made.
        if (!videos)
            return row.With(
                new UISkin
                {
                    SkinNameText = name,
                    RoleNameText = role,
                    SkinDescText = description,
                    UnlockDescText = unlockText,
                    EffectDesc = effect,
                    subscribeFlag = clubFlag.Node,
                    subscribeBorder = border.Node,
                    Icon = picture,
                    unlockDescTextBackground = unlockBack.Node,
                    jumpToSubscriptionBtn = toClub,
                    Backgrounds = [unlockedGround.Node, lockedGround.Node],
                    UnlockedButtons = buttons,
                    EquipBtn = equip,
                    UnEquipBtn = unequip,
                    LockedDescColor = Palette.SoftInk,
                    UnlockedDescColor = Palette.Ink,
                }
            );

        var watch = Kit.Button("Watch", null, Tone.Video, Icons.Video).Sized(300, 104);
        var bar = Kit.Bar("Progress", Tone.Video, 44).Width(300);
        var adLock = Kit.Column(
                "VideoUnlock",
                Kit.Note("AdText").As(out var adText),
                Kit.Row("Watching", watch, bar).Spaced(16)
            )
            .Spaced(8);
        // The column is already built, so the video part lands at its end, below the bottom
        // buttons.
        about.Add(adLock);
        // The first sixteen fields repeat those of UISkin above, so a change to a shared part
        // belongs in both lists. UnlockedButtons and UnLockGo are the same node: hiding it through
        // one hides it for the other.
        return row.With(
            new UISkinC
            {
                SkinNameText = name,
                RoleNameText = role,
                SkinDescText = description,
                UnlockDescText = unlockText,
                EffectDesc = effect,
                subscribeFlag = clubFlag.Node,
                subscribeBorder = border.Node,
                Icon = picture,
                unlockDescTextBackground = unlockBack.Node,
                jumpToSubscriptionBtn = toClub,
                Backgrounds = [unlockedGround.Node, lockedGround.Node],
                UnlockedButtons = buttons,
                EquipBtn = equip,
                UnEquipBtn = unequip,
                LockedDescColor = Palette.SoftInk,
                UnlockedDescColor = Palette.Ink,
                watchAdBtn = watch,
                watchAdTxt = watch.Caption,
                sliderTxt = bar.Caption,
                sliderFill = bar.Fill,
                adDesTxt = adText,
                adLockGo = adLock,
                LockGo = lockMark.Node,
                UnLockGo = buttons,
            }
        );
    }
}
