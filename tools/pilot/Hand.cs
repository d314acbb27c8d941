/*
 * Queues pointer, wheel, key and text events in Input and runs the game's frames until they are
 * delivered, so that a caller finds their effects already there. The overloads that take a text
 * find their point with Aim and then run another half second.
 */
namespace Velmoria.Pilot;

/// <summary>Gives input as a player would, through the same queue that the window feeds.</summary>
internal sealed class Hand(HeadlessGame game)
{
    private const int DragFrames = 15;

    /// <summary>Long enough for a window to have slid in.</summary>
    private const double SettleSeconds = 0.5;

    public void Tap(Vector2 point)
    {
        Input.PointerMove(Input.Mouse, point);
        Input.PointerDown(Input.Mouse, point);
        Input.PointerUp(Input.Mouse, point);
        game.DeliverInput();
    }

    public void Tap(string text)
    {
        Tap(Aim.At(text));
        game.Run(SettleSeconds);
    }

    /// <summary>
    /// One move a frame gives the game a steady path, a quarter of a second long at 60 frames a
    /// second. The last move lands on the end point before the release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(Input.Mouse, from);
        game.Frame();
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Input.PointerMove(Input.Mouse, Vector2.Lerp(from, to, (float)frame / DragFrames));
            game.Frame();
        }

        Input.PointerUp(Input.Mouse, to);
        game.DeliverInput();
    }

    public void Drag(string text, Vector2 shift)
    {
        var from = Aim.At(text);
        Drag(from, from + shift);
        game.Run(SettleSeconds);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.PointerMove(Input.Mouse, point);
        Input.Scroll(point, notches);
        game.DeliverInput();
    }

    /// <summary>
    /// The prefix is matched in any case and cut off before the name is looked up. An unknown name
    /// throws before anything is queued.
    /// </summary>
    public void Strike(string name)
    {
        const string Shift = "Shift+";
        var shifted = name.StartsWith(Shift, StringComparison.OrdinalIgnoreCase);
        if (!Enum.TryParse(shifted ? name[Shift.Length..] : name, ignoreCase: true, out Key key))
        {
            throw new CommandException($"the keys are {string.Join(", ", Enum.GetNames<Key>())}, each also after {Shift}");
        }

        Input.KeyDown(key, shifted);
        game.DeliverInput();
    }

    public void Type(string text)
    {
        if (Input.Focused is not TextField)
        {
            throw new CommandException("no text field has the focus; tap one first");
        }

        Input.Type(text);
        game.DeliverInput();
    }
}
