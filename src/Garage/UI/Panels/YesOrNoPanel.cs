/*
 * Puts a yes-or-no question: the yes button reports "Yes" to the opener and closes the panel,
 * while the no button goes to the inherited Cancel.
 */
using Garage.Engine.Widgets;

namespace Garage.UI.Panels;

/// <summary>A question. Its opener hears "Yes" or "Cancel".</summary>
public sealed class YesOrNoPanel : Panel
{
    public required Label question { get; init; }
    public required Button yesButton { get; init; }
    public required Label yesBtnText { get; init; }
    public required Button noButton { get; init; }
    public required Label noBtnText { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        yesButton.Clicked.Add(Agree);
        noButton.Clicked.Add(Cancel);
    }

    void Agree()
    {
        // A second click during the closing must not report another answer.
        if (IsClosing)
            return;
        OnClick("Yes");
        Close();
    }
}
