namespace Velmoria.Engine;

/// <summary>Where lines stand across a label. Start and End follow the node's direction; Left and Right do not.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
    Left,
    Right,
}

/// <summary>Where the text stands in a label's height.</summary>
public enum TextLevel
{
    Top,
    Middle,
    Bottom,

    /// <summary>The first line's baseline lies on the label's middle.</summary>
    Baseline,

    /// <summary>The middle of the small letters does.</summary>
    Midline,

    /// <summary>The middle of the capitals does.</summary>
    Capline,
}
