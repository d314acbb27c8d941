using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>A component that draws in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint of a picture, or the ink of a text.</summary>
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Recolours all that this graphic draws. It costs a layer each frame, so prefer <see cref="Color"/>.</summary>
    public SKColorFilter? Filter { get; set => Restyle(ref field, value); }

    /// <summary>Skips drawing when the rectangle is out of view. Turn it off for what draws far outside its node.</summary>
    public virtual bool StaysInRect => true;

    /// <summary>Changes whenever the picture changes in a way that neither the node's look nor its placement shows.</summary>
    internal virtual long PictureVersion => 0;

    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Orders from the workers the pictures that this graphic would draw where it is placed, so that a frame that first shows it need
    /// not wait for them (<see cref="DisplayList.Prepare"/>), after every picture that a frame lacks where they are ordered
    /// <paramref name="ahead"/>. For the frame's thread.
    /// </summary>
    internal virtual void Prepare(in Placed placed, bool ahead)
    {
    }

    /// <summary>The window's pixels to each of the node's units where it is placed.</summary>
    internal static float PixelsPerUnitOf(in Placed placed)
    {
        var m = placed.ToWindow;
        return Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    /// <summary>
    /// Where this graphic may draw, in the node's space, given the node's rectangle there; null for anywhere within its clip. A frame
    /// redraws only the places where something changed, so a graphic that draws beyond its rectangle must say how far.
    /// </summary>
    protected internal virtual Rect? Reach(Rect rect) => StaysInRect ? rect : null;

    /// <summary>
    /// How many window pixels beyond its <see cref="Reach"/> its drawing may touch: the outlines and shadows of text, or only the
    /// smoothing of an edge for a graphic that keeps to its reach.
    /// </summary>
    protected internal virtual float Spill => Renderer.CullMargin;

    /// <summary>
    /// The part of the node's rectangle, in the node's space, that this graphic paints wholly opaque when nothing fades or filters
    /// it, so that nothing drawn before it shows there; null for none. A frame then paints nothing that it hides.
    /// </summary>
    protected internal virtual Rect? Cover(Rect rect) => null;

    /// <summary>
    /// Adds the parts of the node's rectangle, in the node's space, where this graphic smooths a curve: a plate's rounded corners, a
    /// dot. A clip across a curve smooths it along slightly other lines than when it is painted whole, so a frame painted in bands
    /// cuts them elsewhere, and a region painted again grows to hold them whole. Upright straight edges, pictures and text come out the
    /// same either way; all that a turned node draws counts as curved, unless it <see cref="TurnsWhole"/>.
    /// </summary>
    protected internal virtual void AddCurves(Rect rect, List<Rect> curves)
    {
    }

    /// <summary>
    /// Drawn at <paramref name="scale"/> window pixels to a unit of the node's space, everything it draws is smoothed as a curve is, as
    /// the letters of a text too large to be kept as pictures of glyphs are, which are filled as outlines.
    /// </summary>
    protected internal virtual bool IsCurvedAt(float scale) => false;

    /// <summary>
    /// Turned, its drawing still comes out the same whatever clips it, as a picture laid over a clear margin does: no edge that it
    /// smooths falls where it shows. A window's bands may then cut it, and a region painted beside it need not grow to hold it.
    /// </summary>
    protected internal virtual bool TurnsWhole => false;

    /// <summary>Stores a setting that changes the picture.</summary>
    protected void Restyle<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            if (IsShown)
            {
                Node.LookChanged();
            }
        }
    }
}
