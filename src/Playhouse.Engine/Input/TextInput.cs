namespace Playhouse.Engine.Input;

public enum TextInputKind { Character, Backspace, Enter }

/// <summary>One keystroke of text entry: a typed character, a backspace or an enter.</summary>
public readonly record struct TextInputEvent(TextInputKind Kind, char Character = '\0')
{
    public static TextInputEvent Backspace => new(TextInputKind.Backspace);
    public static TextInputEvent Enter => new(TextInputKind.Enter);
}

/// <summary>Where a text field reads its keystrokes from.</summary>
public interface ITextInput
{
    bool TryRead(out TextInputEvent e);
    void Clear();
}

/// <summary>
/// The host's keystroke queue. The window feeds it from its text-entry events; the interface hands the
/// keystrokes to the focused text field at the start of the next frame and drops them when no field
/// has the focus, so typing while nothing listens never pours into a field opened later.
/// </summary>
public sealed class TextInputQueue : ITextInput
{
    /// <summary>A held key or a huge paste cannot grow the queue without bound.</summary>
    public const int Capacity = 256;

    private readonly Queue<TextInputEvent> _queue = new();

    public int Count => _queue.Count;

    public void Enqueue(TextInputEvent e)
    {
        if (_queue.Count < Capacity) _queue.Enqueue(e);
    }

    public void EnqueueCharacter(char c) => Enqueue(new TextInputEvent(TextInputKind.Character, c));

    public void EnqueueText(string text)
    {
        if (text == null) return;
        foreach (var c in text) EnqueueCharacter(c);
    }

    public void EnqueueBackspace() => Enqueue(TextInputEvent.Backspace);
    public void EnqueueEnter() => Enqueue(TextInputEvent.Enter);

    public bool TryRead(out TextInputEvent e) => _queue.TryDequeue(out e);

    public void Clear() => _queue.Clear();
}
