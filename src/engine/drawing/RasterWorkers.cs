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

    private static readonly BlockingCollection<Wanted> orders = new(new ConcurrentQueue<Wanted>());
    private static readonly ConcurrentQueue<Made> made = [];

    /// <summary>What the frame's thread has ordered and not yet taken. Only that thread reads or writes it.</summary>
    private static readonly HashSet<(Sprite Sprite, int Step)> ordered = [];

    private static int unmade;
    private static int untaken;
    private static int started;

    /// <summary>Some picture ordered is still being made.</summary>
    public static bool AreBusy => Volatile.Read(ref unmade) > 0;

    /// <summary>
    /// Some picture ordered is still being made, or made and not yet taken in: a frame drawn meanwhile may have made do with a stand-in,
    /// even one drawn as the last picture was finishing.
    /// </summary>
    public static bool HaveUntaken => Volatile.Read(ref untaken) > 0;

    /// <summary>Asks for the sprite at a size, unless it was asked for already. For the frame's thread.</summary>
    public static void Order(Sprite sprite, int step, SKSizeI pixels)
    {
        if (!ordered.Add((sprite, step)))
        {
            return;
        }

        StartOnce();
        Interlocked.Increment(ref unmade);
        Interlocked.Increment(ref untaken);
        orders.Add(new Wanted(sprite, step, pixels));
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
        foreach (var order in orders.GetConsumingEnumerable())
        {
            made.Enqueue(Make(order));
            Interlocked.Decrement(ref unmade);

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

    private readonly record struct Wanted(Sprite Sprite, int Step, SKSizeI Pixels);

    /// <summary>A picture in memory, or why there is none.</summary>
    public readonly record struct Made(Sprite Sprite, int Step, SKImage? Image, Exception? Problem);
}
