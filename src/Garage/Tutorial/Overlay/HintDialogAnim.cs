/*
 * Brings in a speaker's dialog and types its text one character at a time. The caller sets
 * localizedKey and calls Init, which loads and measures the text. Enabling the component resets
 * the display, then plays the entrance or goes straight to StartType. Update types from there
 * until FinishType, and clicks go by typeStarted and typeFinish to decide what they do.
 */
using Garage.Engine.Animation;
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI;

namespace Garage.Tutorial.Overlay;

/// <summary>Marks a hint as a dialog.</summary>
public sealed class DialogHint : Component;

/// <summary>The speaker's dialog: it slides in and types its text. One click finishes the typing, the next dismisses it.</summary>
public sealed class HintDialogAnim : Component
{
    string fullText = "";
    int fullLength;
    int currentTypeCount;
    double nextType;

    public required Button fullScreen { get; init; }
    public required Image dialogBox { get; init; }
    public required RectTransform dialogBoxStartPos { get; init; }
    public required RectTransform dialogBoxEndPos { get; init; }
    public required Image man { get; init; }
    public required Label npcNameText { get; init; }
    public required Image line { get; init; }
    public required Label dialogText { get; init; }

    /// <summary>Shown once a click would dismiss the dialog.</summary>
    public required Node ContinueMark { get; init; }

    public float dialogBoxMoveDuration { get; init; } = 0.125f;
    public float dialogBoxFadeDuration { get; init; } = 0.25f;
    public float manFadeDuration { get; init; } = 0.25f;
    public float textTypeInterval { get; init; } = 0.02f;
    public bool skipAnimAndGoStraitToTypeText { get; init; }

    public string localizedKey { get; set; } = "";
    public Action? clickFullSceneAction { get; set; }
    public bool typeStarted { get; private set; }
    public bool typeFinish { get; private set; }

    public void Init()
    {
        fullText = Localization.GetMultilineText(localizedKey);
        // Counts characters without the markup, since VisibleCharacters is stepped through this
        // count and tags should take no typing time.
        fullLength = Markup.Parse(fullText).Plain.Length;

        // The whole text is laid out from the start, so that no word jumps to the next line as it grows.
        dialogText.Text = fullText;
    }

    public void StartType()
    {
        ShowName(true);
        (typeStarted, typeFinish, nextType) = (true, false, Time.Real);
        Reveal(0);
    }

    public void FinishType()
    {
        // Set before Reveal, which reads it to decide whether the continue mark shows.
        typeFinish = true;
        Reveal(fullLength);
    }

    public void OnClickedFullScreen()
    {
        // Clicks during the entrance do nothing, so the dialog can't be dismissed before any text
        // has shown.
        if (!typeStarted)
            return;
        UiSounds.Click();
        if (typeFinish)
            clickFullSceneAction?.Invoke();
        else
            FinishType();
    }

    protected override void OnCreated()
    {
        LocalFonts.Apply(npcNameText, dialogText);
        fullScreen.Clicked.Add(OnClickedFullScreen);
    }

    protected override void OnEnabled()
    {
        ShowName(false);
        typeStarted = false;
        Reveal(0);
        if (skipAnimAndGoStraitToTypeText)
            StartType();
        else
            Enter();
    }

    protected override void Update()
    {
        // Catches up after a slow frame: at 0.02 seconds a character, a frame of 0.1 seconds types
        // about five. The last character goes through FinishType, so a length of 3 reveals 1, then
        // 2, then finishes at 3. An empty text finishes on the first pass.
        while (typeStarted && !typeFinish && Time.Real >= nextType)
        {
            nextType += textTypeInterval;
            if (currentTypeCount + 1 < fullLength)
                Reveal(currentTypeCount + 1);
            else
                FinishType();
        }
    }

    void Enter()
    {
        // Both pictures start transparent and the box at its start position, so each enabling
        // replays the whole entrance. StartType comes last in the sequence, and real time matches
        // the clock that Update types by.
        dialogBox.Alpha = man.Alpha = 0;
        dialogBox.Rect.AnchoredPosition = dialogBoxStartPos.AnchoredPosition;
        new Sequence(Node)
            .Append(
                dialogBox.Rect.AnchorTo(dialogBoxEndPos.AnchoredPosition, dialogBoxMoveDuration).SetEase(Ease.InSine)
            )
            .Join(dialogBox.FadeTo(1, dialogBoxFadeDuration).SetEase(Ease.InSine))
            .Append(man.FadeTo(1, manFadeDuration).SetEase(Ease.InSine))
            .AppendCallback(StartType)
            .UseRealTime();
    }

    void ShowName(bool shown)
    {
        npcNameText.Node.SetActive(shown);
        line.Node.SetActive(shown);
    }

    void Reveal(int characters)
    {
        dialogText.VisibleCharacters = currentTypeCount = characters;
        ContinueMark.SetActive(typeFinish);
    }
}
