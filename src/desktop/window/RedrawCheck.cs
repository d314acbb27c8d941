using SkiaSharp;

namespace Velmoria.Desktop;

/// <summary>
/// Compares, every so many frames, the picture that frames keep up to date by painting only what changed with one painted whole, and
/// logs where they differ. Turned on by <c>VELMORIA_CHECK_REDRAW</c>, set to how many painted frames go between two comparisons.
/// </summary>
internal sealed class RedrawCheck(int every, string folder)
{
    public const string Variable = "VELMORIA_CHECK_REDRAW";

    /// <summary>
    /// A smoothed picture cut at the edge of a region is sampled along slightly other coordinates than when it is drawn whole, which
    /// moves a pixel by a level or two. A place painted out of date differs by far more.
    /// </summary>
    public const int Allowed = 2;

    private long painted;

    /// <summary>Comparisons made, those that found a difference beyond <see cref="Allowed"/>, and the largest difference found in any.</summary>
    public static (long Made, long Failed, int Largest) Count { get; private set; }

    public static RedrawCheck? FromEnvironment(string folder) =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), out var every) && every > 0 ? new RedrawCheck(every, folder) : null;

    public void After(Repainter repainter, SKSurface kept)
    {
        if (++painted % every != 0 || !repainter.TryCompareWithWhole(kept, allowed: 0, out var difference))
        {
            return;
        }

        var failed = difference is { Most: > Allowed };
        Count = (Count.Made + 1, Count.Failed + (failed ? 1 : 0), Math.Max(Count.Largest, difference?.Most ?? 0));
        if (failed)
        {
            var bounds = difference!.Bounds;
            Log.Error($"The picture painted in parts differs from one painted whole in {difference.Pixels} pixels, by up to {difference.Most} levels, within {bounds.Width}x{bounds.Height} at {bounds.Min}.");
            if (Count.Failed == 1)
            {
                Keep(kept, "redraw-kept.png");
            }
        }
    }

    private void Keep(SKSurface surface, string name)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name), png.ToArray());
    }
}
