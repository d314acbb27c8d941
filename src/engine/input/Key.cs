namespace Velmoria.Engine;

/// <summary>The keys that do something other than type. Hosts turn the system's shortcuts into the last four.</summary>
public enum Key
{
    Enter,
    Escape,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

public interface IClipboard
{
    string Text { get; set; }
}

internal sealed class PrivateClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
