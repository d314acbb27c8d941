using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Compiles and rasterises sprites on threads of their own, so that a frame which meets a picture it has not drawn at that size goes
/// on at once and shows the picture in a later frame. The pixels come back to the frame's thread, which alone may move them to the
/// graphics card.
/// </summary>
internal static class RasterWorkers
{
    /// <summary>Leaves a core to the frame's thread and one to the rest of the machine.</summary>
    private static readonly int workerCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    // What a frame has nothing to show for comes first; a sharper size of what it shows meanwhile, after.
    private static readonly BlockingCollection<Wanted> missing = new(new ConcurrentQueue<Wanted>());
    private static readonly BlockingCollection<Wanted> sharper = new(new ConcurrentQueue<Wanted>());
    private static readonly BlockingCollection<Wanted>[] orders = [missing, sharper];
    private static readonly ConcurrentQueue<Made> made = [];

    /// <summary>What the frame's thread has ordered and not yet taken. Only that thread reads or writes it.</summary>
    private static readonly HashSet<(Sprite Sprite, int Step)> ordered = [];

    private static int unmade;
    private static int missingUnmade;
    private static int untaken;
    private static int started;

    /// <summary>Some picture ordered is still being made.</summary>
    public static bool AreBusy => Volatile.Read(ref unmade) > 0;

    /// <summary>Some picture ordered as missing, that a frame had nothing to show for, is still being made.</summary>
    public static bool AreMakingMissing => Volatile.Read(ref missingUnmade) > 0;

    /// <summary>
    /// Some picture ordered is still being made, or made and not yet taken in: a frame drawn meanwhile may have made do with a stand-in,
    /// even one drawn as the last picture was finishing.
    /// </summary>
    public static bool HaveUntaken => Volatile.Read(ref untaken) > 0;

    /// <summary>Asks for the sprite at a size, unless it was asked for already. For the frame's thread.</summary>
    /// <param name="isMissing">
    /// A frame has nothing to show for it, and is held back or leaves a figure out meanwhile: it is made before every sharper size
    /// of a picture that frames show already, however many of those were asked for first.
    /// </param>
    public static void Order(Sprite sprite, int step, SKSizeI pixels, bool isMissing)
    {
        if (!ordered.Add((sprite, step)))
        {
            return;
        }

        StartOnce();
        Interlocked.Increment(ref unmade);
        Interlocked.Increment(ref untaken);
        if (isMissing)
        {
            Interlocked.Increment(ref missingUnmade);
        }

        (isMissing ? missing : sharper).Add(new Wanted(sprite, step, pixels, isMissing));
    }

    /// <summary>The next picture made, if one is ready. For the frame's thread.</summary>
    public static bool TryTake(out Made picture)
    {
        if (!made.TryDequeue(out picture))
        {
            return false;
        }

        ordered.Remove((picture.Sprite, picture.Step));
        Interlocked.Decrement(ref untaken);
        return true;
    }

    private static void StartOnce()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        for (var i = 0; i < workerCount; i++)
        {
            // Background threads, so that a game closing does not wait for pictures nobody will see.
            new Thread(Work) { IsBackground = true, Name = "Rasteriser" }.Start();
        }
    }

    private static void Work()
    {
        while (true)
        {
            // Takes from the first of the queues that has an order.
            BlockingCollection<Wanted>.TakeFromAny(orders, out var order);
            made.Enqueue(Make(order));
            Interlocked.Decrement(ref unmade);
            if (order.IsMissing)
            {
                Interlocked.Decrement(ref missingUnmade);
            }

            // The frame that takes it must be drawn, even where nothing else has changed.
            Stage.Post(Stage.PictureChanged);
        }
    }

    private static Made Make(Wanted order)
    {
        try
        {
            return new Made(order.Sprite, order.Step, RasterCache.Produce(order.Sprite, order.Pixels), null);
        }
        catch (Exception problem)
        {
            // A thread of ours that threw would end the game; the frame's thread tells of it instead.
            return new Made(order.Sprite, order.Step, null, problem);
        }
    }

    private readonly record struct Wanted(Sprite Sprite, int Step, SKSizeI Pixels, bool IsMissing);

    /// <summary>A picture in memory, or why there is none.</summary>
    public readonly record struct Made(Sprite Sprite, int Step, SKImage? Image, Exception? Problem);
}
