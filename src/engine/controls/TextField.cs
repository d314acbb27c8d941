using System.Globalization;

namespace Velmoria.Engine;

/// <summary>One line of editable text.</summary>
public partial class TextField : Control
{
    private string text = "";
    private string composing = "";
    private int caret;
    private int anchor;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed. Without a handler, the key goes on to the form's main button.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The most characters the field holds, counted as a reader sees them: a joined emoji, a flag or a letter with its marks is one.</summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>The most UTF-16 units the field holds, for a service that counts those; a character is never cut in two to fit.</summary>
    public int MaxUnits { get; set; } = int.MaxValue;

    /// <summary>Shows dots, and lets nothing be copied.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public string Text
    {
        get => text;
        set
        {
            (anchor, caret) = (0, text.Length);
            Insert(value);
        }
    }

    public override bool TakesFocus => true;

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionLength => Math.Abs(caret - anchor);

    public void SetQuietly(string value)
    {
        text = value;
        MoveCaret(text.Length, extend: false);
    }

    /// <summary>Characters as a reader counts them.</summary>
    public static int CharacterCount(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>Replaces the selection with as much of the input as there is room for.</summary>
    internal void Insert(string input)
    {
        var (before, start) = (text, SelectionStart);
        var rest = text.Remove(start, SelectionLength);
        var added = Fitting(rest, string.Concat(input.Where(character => !char.IsControl(character))));

        (text, composing) = (rest.Insert(start, added), "");
        MoveCaret(start + added.Length, extend: false);
        if (text != before)
        {
            Changed?.Invoke(text);
        }
    }

    /// <summary>The longest start of the input, in whole characters, that the rest of the text leaves room for.</summary>
    private string Fitting(string rest, string added)
    {
        var (room, unitRoom) = (Math.Max(MaxLength - CharacterCount(rest), 0), Math.Max(MaxUnits - rest.Length, 0));
        var starts = StringInfo.ParseCombiningCharacters(added);
        var kept = starts.Length <= room ? added.Length : starts[room];
        while (kept > unitRoom)
        {
            kept = starts.LastOrDefault(start => start < kept);
        }

        return added[..kept];
    }

    internal void Compose(string unfinished)
    {
        composing = unfinished;
        Show();
    }

    /// <summary>The field has just taken the focus.</summary>
    protected virtual void OnSelected() { }

    protected override void OnFocusChanged()
    {
        (anchor, caret, composing) = (HasFocus ? 0 : text.Length, text.Length, "");
        Show();
        if (HasFocus)
        {
            OnSelected();
        }
        else
        {
            EditEnded?.Invoke(text);
        }
    }

    protected internal override void OnPress(Touch touch) => MoveCaret(IndexUnder(touch), extend: false);

    protected internal override bool WantsDrag(Touch touch) => true;

    protected internal override void OnDrag(Touch touch) => MoveCaret(IndexUnder(touch), extend: true);

    protected internal override bool OnKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(forward: (key == Key.Right) != ReadsFromRight), shift);
                return true;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, shift);
                return true;
            case Key.Backspace or Key.Delete:
                caret = SelectionLength > 0 ? caret : Neighbour(forward: key == Key.Delete);
                Insert("");
                return true;
            case Key.SelectAll:
                anchor = 0;
                MoveCaret(text.Length, extend: true);
                return true;
            case Key.Copy or Key.Cut:
                CopySelection(remove: key == Key.Cut);
                return true;
            case Key.Paste:
                Insert(Input.Clipboard.Text);
                return true;
            case Key.Enter when Submitted is not null:
                Submitted(text);
                return true;
            default:
                return key == Key.Space;
        }
    }

    private void CopySelection(bool remove)
    {
        if (!Masked && SelectionLength > 0)
        {
            Input.Clipboard.Text = text.Substring(SelectionStart, SelectionLength);
            if (remove)
            {
                Insert("");
            }
        }
    }

    /// <summary>The caret's next stop, stepping over a whole letter with its marks.</summary>
    private int Neighbour(bool forward)
    {
        var stops = StringInfo.ParseCombiningCharacters(text);
        return forward ? stops.FirstOrDefault(stop => stop > caret, text.Length) : stops.LastOrDefault(stop => stop < caret);
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, text.Length);
        anchor = extend ? anchor : caret;
        Show();
    }
}
