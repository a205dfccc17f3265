/*
 * Flips a mute flag on each click and shows the sprite that matches. MuteButton keeps no state
 * itself: the subclasses map Muted straight onto a flag of AudioManager, so buttons for the same
 * flag share it. The icon is redrawn on creation and after the button's own click.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.UI.Widgets.Buttons;

/// <summary>A switch that acts on the sound manager alone, and is not saved.</summary>
public abstract class MuteButton : SimpleButton
{
    public required Sprite on { get; init; }
    public required Sprite off { get; init; }
    public required Image icon { get; init; }

    protected abstract bool Muted { get; set; }

    protected override void OnCreated()
    {
        // The base call hooks OnClick to the button; without it clicks would do nothing.
        base.OnCreated();
        RefreshIcon();
    }

    protected override void OnClick()
    {
        Muted = !Muted;
        RefreshIcon();
    }

    void RefreshIcon() => icon.Sprite = Muted ? off : on;
}

/// <summary>Mutes the music.</summary>
public sealed class MusicButton : MuteButton
{
    protected override bool Muted
    {
        get => AudioManager.instance.muteMusic;
        set => AudioManager.instance.muteMusic = value;
    }
}

/// <summary>Mutes the sound effects.</summary>
public sealed class SoundButton : MuteButton
{
    protected override bool Muted
    {
        get => AudioManager.instance.muteSound;
        set => AudioManager.instance.muteSound = value;
    }
}
