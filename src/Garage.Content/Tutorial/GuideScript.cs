using Garage.Tutorial;

namespace Garage.Content.Tutorial;

/// <summary>The words in which a guide's template is written.</summary>
public static class GuideScript
{
    /// <summary>
    /// Makes a guide of its steps. The overlay stays up from the first to the last, and after that too if another guide
    /// follows at once.
    /// </summary>
    public static Node Of(Guide guide, bool leadsOn, params GuideStep[] steps)
    {
        foreach (var step in steps)
            step.hasNextGuide = leadsOn || step != steps[^1];
        return new Node(guide.GetType().Name)
            .With([.. steps.Select(step => new Node(step.GetType().Name).With(step))])
            .With(guide);
    }

    extension(GuideStep step)
    {
        /// <summary>A dialog, with what it talks about highlighted.</summary>
        public GuideStep Says(string key, Mood mood = Mood.Smiling, params string[] about)
        {
            (step.hintType, step.targetPaths) = (GuideStep.DialogHintType, about);
            return step.Speaking(key, mood);
        }

        /// <summary>The hand on a widget or a building, and a caption.</summary>
        public GuideStep PointsAt(string path, string key)
        {
            (step.hintType, step.targetPaths, step.hintPrefabTargetPath) = (GuideStep.TargetHintType, [path], path);
            return step.Speaking(key, Mood.Smiling);
        }

        /// <summary>A caption over the undimmed garage, while something happens in it.</summary>
        public GuideStep Remarks(string key, Mood mood = Mood.Smiling)
        {
            step.hintPrefabPath = GuideOverlay.CaptionHintPath;
            return step.Speaking(key, mood);
        }

        /// <summary>Shows nothing, unless the step itself decides to.</summary>
        public GuideStep Quietly()
        {
            step.showHint = false;
            return step;
        }

        GuideStep Speaking(string key, Mood mood)
        {
            (step.dialogHintLoclizeKey, step.SpeakerFace) = (key, Speaker.Face(mood));
            return step;
        }
    }
}
