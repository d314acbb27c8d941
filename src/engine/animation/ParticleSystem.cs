using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Sparks, smoke and confetti: copies of a sprite, or dots without one, born inside the node's rectangle and moving in its space.
/// A pair (Min, Max) gives each particle a random value between the two.
/// </summary>
public sealed class ParticleSystem(Sprite? sprite = null) : Graphic
{
    private const int MostParticles = 512;

    /// <summary>The share of its life in which a particle fades in.</summary>
    private const float Dawn = 0.1f;

    // Decoration has its own generator, so that what is on screen never changes the game's dice.
    private static readonly Random scatter = new(1);

    /// <summary>How much sooner than its pace a renewal may come, so that frames a little early do not skip one.</summary>
    private const double Slack = 0.008;

    private readonly List<Particle> particles = [];
    private float owed;

    /// <summary>The system's own time, which stands still while it is held.</summary>
    private double clock;

    /// <summary>The time of the particles as drawn: the picture shows them as they were then.</summary>
    private double shownAt;

    /// <summary>Particles born each second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles born at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public bool PlaysWhenShown { get; set; } = true;

    public (float Min, float Max) Lifetime { get; set; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; set; } = (80, 200);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Angle { get; set; } = (0, 360);

    public (float Min, float Max) Size { get; set; } = (12, 24);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of life, as a multiple of that at birth.</summary>
    public float EndScale { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>Each particle takes one of these, tinted by <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [Color.White];

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    public override bool StaysInRect => false;

    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Ends the births; those alive live out their time.</summary>
    public void Stop() => IsPlaying = false;

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Between(Angle)));
            var place = new Vector2(scatter.NextSingle(), scatter.NextSingle());
            var color = Palette[scatter.Next(Palette.Count)];
            var velocity = new Vector2(cos, sin) * Between(Speed);
            particles.Add(new Particle(clock, Between(Lifetime), place, velocity, Between(Size), Between(Spin), color));
        }

        if (count > 0 && IsShown)
        {
            shownAt = clock;
            Node.LookChanged();
        }
    }

    protected override void OnShown()
    {
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected override void OnHidden()
    {
        Stop();
        particles.Clear();
    }

    protected override void OnFrame()
    {
        clock += Time.Delta;
        if (IsPlaying)
        {
            // After a stall, the births it missed would come as one puff.
            owed += Rate * Math.Min(Time.Delta, 0.1f);
        }

        // On scenery, the particles are drawn where they have come to at its pace, and in every frame elsewhere.
        if (Node.PaceOfScenery is > 0 and var pace && clock - shownAt < 1 / pace - Slack)
        {
            return;
        }

        shownAt = clock;
        if (particles.Count > 0)
        {
            // In place rather than through a predicate, which would be a new closure over this system in every frame.
            var kept = 0;
            for (var i = 0; i < particles.Count; i++)
            {
                if (AgeOf(particles[i]) < particles[i].Lifetime)
                {
                    particles[kept++] = particles[i];
                }
            }

            particles.RemoveRange(kept, particles.Count - kept);
            Node.LookChanged();
        }

        Emit((int)owed);
        owed %= 1;
    }

    protected internal override void Draw(Painter painter)
    {
        var (canvas, rect) = (painter.Canvas, Node.Rect);
        foreach (var particle in particles)
        {
            var age = AgeOf(particle);
            var life = age / particle.Lifetime;
            var position = PositionOf(particle, rect);
            var color = particle.Color * Color * Color.White.WithAlpha(Maths.Clamp01(Math.Min(life / Dawn, 2 * (1 - life))));
            canvas.Save();
            canvas.Translate(position.X, -position.Y);
            canvas.RotateDegrees(-particle.Spin * age);
            canvas.Scale(particle.Size * Maths.Lerp(1, EndScale, life));
            DrawUnitParticle(painter, color);
            canvas.Restore();
        }
    }

    protected internal override float Spill => Renderer.EdgeSpill;

    /// <summary>Around every particle alive, wide enough for the picture turned any way and at its largest.</summary>
    protected internal override Rect? Reach(Rect rect)
    {
        if (particles.Count == 0)
        {
            return new Rect(rect.Center, Vector2.Zero);
        }

        var aspect = sprite is null ? 1 : Math.Max(1, sprite.Size.Y / sprite.Size.X);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var particle in particles)
        {
            var position = PositionOf(particle, rect);
            var half = new Vector2(particle.Size * Math.Max(EndScale, 1) * aspect * MathF.Sqrt(0.5f));
            (least, most) = (Vector2.Min(least, position - half), Vector2.Max(most, position + half));
        }

        return Rect.Between(least, most);
    }

    /// <summary>Each dot, which is round; pictures come out the same, turned or not.</summary>
    protected internal override void AddCurves(Rect rect, List<Rect> curves)
    {
        if (sprite is not null)
        {
            return;
        }

        foreach (var particle in particles)
        {
            var (position, half) = (PositionOf(particle, rect), new Vector2(particle.Size * Math.Max(EndScale, 1) / 2));
            curves.Add(Rect.Between(position - half, position + half));
        }
    }

    private float AgeOf(in Particle particle) => (float)(shownAt - particle.Born);

    private Vector2 PositionOf(in Particle particle, Rect rect)
    {
        var age = AgeOf(particle);
        return rect.Min + rect.Size * particle.Place + (particle.Velocity + Gravity * age / 2) * age;
    }

    private static float Between((float Min, float Max) range) => Maths.Lerp(range.Min, range.Max, scatter.NextSingle());

    private void DrawUnitParticle(Painter painter, Color color)
    {
        if (sprite is null)
        {
            painter.Canvas.DrawCircle(0, 0, 0.5f, painter.Fill(color));
            return;
        }

        // One raster, at the largest size, serves them all.
        var image = sprite.Raster(RasterScale(painter.PixelsPerUnit, sprite));
        var halfHeight = sprite.Size.Y / sprite.Size.X / 2;
        painter.Canvas.DrawImage(image, new SKRect(-0.5f, -halfHeight, 0.5f, halfHeight), Renderer.Smooth, painter.Tint(color));
    }

    private float RasterScale(float pixelsPerUnit, Sprite sprite) => pixelsPerUnit * Size.Max * Math.Max(EndScale, 1) / sprite.Size.X;

    /// <summary>The picture that all the particles share, as a burst that comes later draws it.</summary>
    internal override void Prepare(in Placed placed, bool ahead)
    {
        if (sprite is not null)
        {
            RasterCache.Prepare(sprite, RasterScale(PixelsPerUnitOf(placed), sprite), ahead);
        }
    }

    /// <summary>A particle as it was born, on the system's own clock. Its flight follows from its age, so frames have nothing to update.</summary>
    private readonly record struct Particle(double Born, float Lifetime, Vector2 Place, Vector2 Velocity, float Size, float Spin, Color Color);
}
