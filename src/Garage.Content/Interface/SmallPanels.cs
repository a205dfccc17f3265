/*
 * Builds the settings dialog, two reward panels and the toast. Each method makes a frame with Kit,
 * fills it and puts the panel's component on the root, handing over the parts that the component
 * changes at run time.
 */
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using Garage.UI.Widgets.Texts;

namespace Garage.Content.Interface;

/// <summary>The settings, the two reward panels and the toast.</summary>
static class SmallPanels
{
    const string SwitchOn = "UI/Settings/switch_on";
    const string SwitchOff = "UI/Settings/switch_off";

    public static Node Settings()
    {
        var root = Kit.Dialog(nameof(SettingPanel), "Setting_Title", out var body, out var close, width: 840);
        body.Holding(
            SwitchRow("Sound", Icons.Sound, "Setting_Sound", out var sound),
            SwitchRow("Music", Icons.Music, "Setting_Music", out var music),
            Kit.Note("Controls", "Setting_Controls"),
            Kit.Button("RestoreButton", "Setting_Restore", Tone.Primary, Icons.Restore).Wide().As(out var restore),
            Kit.Note("Version").Holding(new VersionText())
        );
        // Sound and music share one pair of pictures, so both switches look alike in either state.
        var (on, off) = (Resources.Require<Sprite>(SwitchOn), Resources.Require<Sprite>(SwitchOff));
        return root.With(
            new SettingPanel
            {
                soundStateButton = sound,
                musicStateButton = music,
                closeButton = close,
                restoreIapButton = restore,
                soundOn = on,
                soundOff = off,
                musicOn = on,
                musicOff = off,
                cancelByClickBlank = true,
            }
        );
    }

    public static Node RewardDetails()
    {
        var root = Kit.Celebration(nameof(RewardDetailsPanel), "Reward_Title", out var body);
        body.Holding(
            Kit.Prize("Prize", null, 320).As(out var prize),
            Kit.Figure("CardName").Outlined().As(out var cardName)
        );
        return root.With(
            new RewardDetailsPanel
            {
                iconImg = prize.Icon,
                amountText = prize.Caption.Points(84),
                CardNameText = cardName,
            }
        );
    }

    public static Node Rewards()
    {
        var root = Kit.Celebration(nameof(RewardPanel), "Reward_Title", out var body);
        var prize = Kit.Prize("1", null, 200).Snug();
        prize.Node.Add(new RewardItem { iconImage = prize.Icon, countText = prize.Caption });
        return root.With(
            new RewardPanel { rewardPackItem = body.Add(Kit.Row("Items", prize).Spaced(48)).Add(new RewardPackItem()) }
        );
    }

    public static Node Notice()
    {
        var toast = Kit.Toast(nameof(Toast));
        toast.Caption.Wrap = true;
        // Each step pairs a target with a duration. The alphas take 0.15 + 1.7 + 0.35 = 2.2 and
        // the positions 0.3 + 1.9 = 2.2, so the toast stops moving just as it has faded out.
        // Change one list and the other needs the same total.
        return toast.Node.With(
            new Toast
            {
                alphas = [new(0.95f, 0.15f), new(0.95f, 1.7f), new(0, 0.35f)],
                scales = [new(1.08f, 0.12f), new(1, 0.12f)],
                viewPortPoses = [new(new(0, 0.1f), 0.3f), new(new(0, 0.14f), 1.9f, Ease.InSine)],
            }
        );
    }

    static Node SwitchRow(string name, string icon, string key, out Button toggle)
    {
        // The switch is made with the "on" picture whatever the setting is; SettingPanel holds
        // both pictures to show the real state. It has to be created before the row, which takes
        // it as its last child.
        toggle = Kit.Icon(name + "Button", SwitchOn).Sized(184, 110).Node.Clickable();
        return Kit.InsetRow(name, Kit.Icon("Icon", icon, 88), Kit.Figure("Name", key).Left(), toggle)
            .Padded(new(32, 16));
    }
}
