namespace Garage.Engine.Audio;

/// <summary>The volume and mute switch shared by a group of playing sounds.</summary>
public sealed class AudioBus
{
    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    internal float Gain => Mute ? 0 : Volume;
}
