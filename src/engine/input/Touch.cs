namespace Velmoria.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen, or the mouse while its button is down. Positions are screen pixels, y up.</summary>
public sealed class Touch
{
    internal Touch(long id, Vector2 position) => (Id, Position, StartPosition) = (id, position, position);

    public long Id { get; }

    public TouchPhase Phase { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 StartPosition { get; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The touch came down on a control or a panel, so it is not meant for the world.</summary>
    public bool BeganOnInterface { get; internal set; }

    /// <summary>It has travelled too far to be a tap on something that lets itself be dragged.</summary>
    public bool HasStrayed { get; internal set; }

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    internal Control? Pressed { get; set; }

    internal Control? Dragged { get; set; }
}
