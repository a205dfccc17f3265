/*
 * Takes a pooled face, loads the sprite that matches the feeling and hands the duration and
 * closing clip to the lingering base class. Init can also be called on a face already in hand, to
 * give it another feeling and time.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.UI.Indicators;

/// <summary>How a customer feels on leaving.</summary>
public enum EmotionType
{
    /// <summary>
    /// Member names are part of the sprite paths: Laugh loads UI/Emotion/Laugh, so renaming one
    /// means renaming its sprite too.
    /// </summary>
    Laugh,
    Insipid,
    Anger,
    None,
}

/// <summary>The face over a leaving car.</summary>
public sealed class EmotionIndicator : LingeringIndicator
{
    /// <summary>
    /// ComponentPopupBubble plays its closing clip by this name as well.
    /// </summary>
    public const string CloseAnimName = "Emotion_Close";
    public const string EmotionFolder = "UI/Emotion";

    public required Image m_Emotion { get; init; }

    public EmotionType m_EmotionType { get; private set; }

    public static EmotionIndicator? Create(EmotionType type, float duration, Node? follow, Vector3 offset)
    {
        var face = Create<EmotionIndicator>(follow, offset);
        face?.Init(type, duration);
        return face;
    }

    public void Init(EmotionType type, float duration)
    {
        m_EmotionType = type;
        m_Emotion.Sprite = ResourceManager.instance.LoadSprite($"{EmotionFolder}/{type}");
        Linger(duration, CloseAnimName);
    }
}
