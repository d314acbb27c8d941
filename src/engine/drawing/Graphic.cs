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

    protected internal abstract void Draw(Painter painter);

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
