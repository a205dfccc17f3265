/*
 * Builds three samples of the interface kit, an icon sheet, a dialog and a bottom-to-top filled
 * sheet, and pictures each alone on a canvas of its own. The builders return node trees that are
 * not yet on the stage; Show mounts, captures and removes them one at a time. No game is started,
 * so the captions and figures are plain sample values.
 */
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Tools.Shots;

/// <summary>A sampler of the interface kit and the icon set.</summary>
public sealed class KitShots : IShots
{
    public void Take(Studio studio)
    {
        studio.Look(Vector3.Zero, 40);
        Show(studio, "kit-icons", IconSheet());
        Show(studio, "kit-dialog", Dialog());
        Show(studio, "kit-sheet", Sheet());
    }

    static void Show(Studio studio, string name, Node sample)
    {
        var canvas = Kit.Canvas("Canvas").With(sample);
        // The samples are not the game's texts, so each key is shown as it stands.
        foreach (var localized in canvas.GetAllInChildren<LocalizedText>(includeInactive: true))
            (localized.Node.Require<Label>().Text, localized.Enabled) = (localized.key, false);
        // Spawned only once the localizers are off, so none of them can run and replace the text
        // set above.
        canvas.Spawn();
        studio.Host.Run(0.5);
        studio.CaptureBoth(name);
        // Removed at once, so that the next sample is not pictured on top of this one.
        canvas.DestroyNow();
    }

    static Node IconSheet()
    {
        var grid = Kit.Grid("Icons", 7, 128).Width(1040);
        // Reflection reads the public fields of Icons, so a new icon appears here without being
        // listed. GetValue(null) works only for static fields and constants, and the cast needs
        // each to be a string.
        foreach (var icon in typeof(Icons).GetFields())
            grid.Add(Kit.Icon(icon.Name, (string?)icon.GetValue(null)));
        return Kit.Shape("Paper", null, Palette.Paper).Stretched().Holding(grid).Node;
    }

    static Node Dialog()
    {
        var root = Kit.Dialog("Dialog", "Welcome back!", out var body, out _);
        // As hands out parts while the tree is still being written, so that their captions and
        // states can be set once it is complete. The Chinese and Arabic notes put other scripts,
        // one of them right to left, beside the Latin text.
        body.Holding(
            Kit.Prize("Prize", Icons.CoinsLarge).As(out var prize),
            Kit.Paragraph("Message", "Your crew kept the garage humming for <color=#23963F>2h 14m</color>."),
            Kit.Note("Chinese", "欢迎回来，你的车库一直在营业。"),
            Kit.Note("Arabic", "مرحبا بعودتك، في انتظارك 25 سيارة!"),
            Kit.Stat("Cars", "Cars served", Icons.Car).As(out var cars),
            Kit.Row(
                "Buttons",
                Kit.Button("Dear", "Too dear to buy today", Tone.Positive, Icons.Diamond).Wide().As(out var dear),
                Kit.Button("Double", "Double", Tone.Video, Icons.Video)
                    .Wide()
                    .Holding(Kit.Badge("Badge", "x2").Astride(Anchor.TopRight, -32))
            ),
            Kit.LinkButton("Skip", "No, thanks")
        );
        (prize.Caption.Text, cars.Caption.Text, dear.Interactable) = ("12,450", "128", false);
        return root;
    }

    static Node Sheet()
    {
        var root = Kit.Sheet("Sheet", "Repair bay", out var body, out _, Tone.Video);
        // These pieces go on the root and are pinned to its edges; the rows of the sheet itself go
        // in the body.
        root.Holding(
            Kit.Pill("Coins", Icons.Coin).Pinned(Anchor.TopLeft, 56, -40).As(out var coins),
            Kit.HudButton("Boost", Icons.Multiplier, "Boost").Pinned(Anchor.TopRight, -32, -32).Holding(Kit.RedDot()),
            Kit.Ribbon("Ribbon", "New bay open!").Pinned(Anchor.Top, 0, -240),
            Kit.Toast("Toast", "Not enough coins").Pinned(Anchor.Top, 0, -420),
            Kit.Bubble("Bubble", Kit.Ring("Ring").As(out var ring)).Pinned(Anchor.Top, 0, -580)
        );
        body.Holding(
            Kit.Tabs("Tabs", out _, "Tools", "Staff", "Extras"),
            Kit.Strip("Items", 260, out var items),
            Kit.InsetRow("Detail", Kit.Bar("Bar").As(out var bar), Kit.PriceButton("Buy", "Upgrade").As(out var buy)),
            Kit.Row(
                "Controls",
                Kit.Switch("On"),
                Kit.Switch("Off", false),
                Kit.Checkbox("Box", true),
                Kit.Slider("Slider")
            )
        );
        foreach (var icon in (string[])[Icons.Wrench, Icons.Tyre, Icons.Staff, Icons.Speed, Icons.Lock])
            items.Add(Kit.Tile("Item")).Face.Holding(Kit.Icon("Icon", icon, 128), Kit.Figure("Level", "Lv 4"));
        // Must follow the loop, since index 1 exists only after at least two tiles have been
        // added.
        items.Children[1].Add(Kit.Selection());
        (coins.Caption.Text, buy.Price.Text, bar.Fill.FillAmount, ring.Fill.FillAmount) = ("1.3M", "4,200", 0.6f, 0.7f);
        return root;
    }
}
