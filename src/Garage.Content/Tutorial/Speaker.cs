using Garage.Engine.Widgets;

namespace Garage.Content.Tutorial;

/// <summary>The faces that the speaker of the guides can make.</summary>
public enum Mood
{
    Smiling,
    Laughing,
    Worried,
    Winking,
}

/// <summary>Gus, the garage's old owner, who speaks in every guide.</summary>
public static class Speaker
{
    public static Sprite Face(Mood mood) => Resources.Require<Sprite>($"UI/Guide/Gus{mood}");
}
