namespace Garage.Engine.Input;

/// <summary>
/// Pointer and key events on their way from the host to the game. A frame takes events only up to the next press or
/// release, so that the game sees each of them in a frame of its own and the quickest click is never lost.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<Event> events = [];

    enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    internal Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>The pointer has moved at least once: until then it is nowhere, and nothing lies under it.</summary>
    internal bool HasPointer { get; private set; }
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool ButtonChanged { get; private set; }
    internal HashSet<Key> HeldKeys { get; } = [];
    internal Key PressedKey { get; private set; }
    internal Key ReleasedKey { get; private set; }
    internal SceneObject? KeyboardOwner { get; set; }
    internal string TypedText { get; private set; } = "";

    /// <param name="position">In pixels, from the bottom left.</param>
    public void MovePointer(Vector2 position) => events.Enqueue(new(Kind.Move, position));

    /// <summary>The left button goes down or up where the pointer last moved to.</summary>
    public void SetButton(bool down) => events.Enqueue(new(Kind.Button, Down: down));

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches) => events.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void SetKey(Key key, bool down) => events.Enqueue(new(Kind.Key, Down: down, Key: key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    internal void BeginFrame()
    {
        var start = Position;
        (Wheel, ButtonChanged, PressedKey, ReleasedKey, TypedText) = (0, false, Key.None, Key.None, "");
        while (!ButtonChanged && PressedKey == Key.None && events.TryDequeue(out var next))
            Apply(next);
        Delta = Position - start;
    }

    void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                (Position, HasPointer) = (next.Vector, true);
                break;
            case Kind.Button:
                (ButtonChanged, IsDown) = (IsDown != next.Down, next.Down);
                break;
            case Kind.Wheel:
                Wheel += next.Vector.Y;
                break;
            case Kind.Key when next.Down:
                HeldKeys.Add(next.Key);
                PressedKey = next.Key;
                break;
            case Kind.Key:
                HeldKeys.Remove(next.Key);
                ReleasedKey = next.Key;
                break;
            case Kind.Text:
                TypedText += next.Text;
                break;
        }
    }

    readonly record struct Event(
        Kind Kind,
        Vector2 Vector = default,
        bool Down = false,
        Key Key = Key.None,
        string? Text = null
    );
}
