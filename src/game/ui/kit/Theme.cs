/*
 * Holds the palette and spacing that the kit's widgets and text styles read directly, so a changed
 * value shows in all of them at once.
 */
namespace Velmoria.UI;

/// <summary>The game's colours and measures.</summary>
public static class Theme
{
    /// <summary>The usual space between neighbours.</summary>
    public const float Gap = 16;

    public const float ButtonHeight = 84;

    /// <summary>
    /// Both the text colour on parchment and the outline that TextStyle gives its labels, so it has
    /// to stay dark against Cream as well as Parchment.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#3a2418");
    public static readonly Color WoodDark = Color.Hex("#4a2f1f");
    /// <summary>
    /// Also a text colour, for captions and the notes in empty lists.
    /// </summary>
    public static readonly Color Wood = Color.Hex("#7a4a28");
    /// <summary>
    /// Fills the scroll bar's thumb, inside an outline of Ink.
    /// </summary>
    public static readonly Color WoodLight = Color.Hex("#a8672f");
    public static readonly Color Parchment = Color.Hex("#fbefd0");
    public static readonly Color ParchmentDark = Color.Hex("#ebd3a0");
    public static readonly Color Cream = Color.Hex("#fff6df");
    public static readonly Color Grass = Color.Hex("#9ccb58");
    public static readonly Color Leaf = Color.Hex("#4f9140");
    public static readonly Color Gold = Color.Hex("#f2b33d");
    public static readonly Color Go = Color.Hex("#76c94f");
    public static readonly Color Danger = Color.Hex("#c8452f");
    public static readonly Color Cool = Color.Hex("#2f6f73");
    public static readonly Color Damage = Color.Hex("#f2704a");
    public static readonly Color Survival = Color.Hex("#4a92ee");

    /// <summary>Good and bad news, dark enough to read on parchment.</summary>
    public static readonly Color GoodInk = Color.Hex("#2b7226"), BadInk = Color.Hex("#b3321e");

    /// <summary>Dims what lies behind a window.</summary>
    public static readonly Color Veil = Color.Hex("#1d120c9c");
}
