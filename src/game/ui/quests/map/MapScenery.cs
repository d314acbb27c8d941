using SkiaSharp;

namespace Velmoria.UI;

/// <summary>Towns, woods and mountains: a few dozen small pictures, stamped many times. Its node is the map's upper left corner.</summary>
public sealed class MapScenery : Graphic
{
    private const float SpriteUnitsPerUnit = 3;

    private readonly (Sprite Sprite, SKRect Room)[] stamps =
    [
        .. from row in Atlas.Read<Row[]>("map-scenery")
           let sprite = Sprite.Named(row.sprite)
           where sprite is not null
           let size = sprite.Size / SpriteUnitsPerUnit
           select (sprite, SKRect.Create(row.x - size.X * sprite.Pivot.X, row.y - size.Y * (1 - sprite.Pivot.Y), size.X, size.Y)),
    ];

    public override bool StaysInRect => false;

    protected override void Draw(Painter painter)
    {
        var (view, paint) = (painter.Canvas.LocalClipBounds, painter.Tint(Color));
        paint.IsAntialias = false;
        foreach (var (sprite, room) in stamps)
        {
            if (view.IntersectsWith(room))
            {
                painter.Canvas.DrawImage(sprite.Raster(painter.PixelsPerUnit / SpriteUnitsPerUnit), room, Renderer.Smooth, paint);
            }
        }
    }

    private sealed record Row(string sprite, float x, float y);
}
