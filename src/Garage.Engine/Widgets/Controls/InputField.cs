using System.Globalization;
using Garage.Engine.Input;

namespace Garage.Engine.Widgets;

/// <summary>One line of text that the player types. A click starts the editing; Enter or a click elsewhere ends it.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    const float BlinkSeconds = 0.5f;

    [Authored]
    string text = "";

    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>Blinks at the end of the text while it is edited.</summary>
    public Graphic? Caret { get; init; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Changes each typed character before it is added.</summary>
    public Func<char, char>? Validator { get; set; }

    public bool IsEditing { get; private set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the editing ends, however it ends.</summary>
    public Signal<string> Submitted { get; } = new();

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value;
            Show();
            Changed.Raise(text);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => IsEditing = IsUsable;

    protected override void OnCreated()
    {
        Label.RichText = false;
        Show();
    }

    protected override void Update()
    {
        if (IsEditing)
            Edit();
        if (Caret is null)
            return;
        Caret.Enabled = IsEditing && (int)(Time.Real / BlinkSeconds) % 2 == 0;
        if (IsEditing)
            Caret.Node.Position = Label.Node.TransformPoint(
                new Vector3(Label.TextRect.XMax, Label.TextRect.Center.Y, 0)
            );
    }

    void Edit()
    {
        if (Keyboard.TypedText.Length > 0 && text.Length + Keyboard.TypedText.Length <= MaxLength)
            Text += Validator is null ? Keyboard.TypedText : string.Concat(Keyboard.TypedText.Select(Validator));
        if (Keyboard.WasPressed(Key.Backspace) && text.Length > 0)
            Text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
        if (Keyboard.WasPressed(Key.Enter) || Pointer.Focused != Node)
        {
            IsEditing = false;
            Submitted.Raise(text);
        }
    }

    void Show()
    {
        Label.Text = text;
        Placeholder?.SetActive(text.Length == 0);
    }
}
