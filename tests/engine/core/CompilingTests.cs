/*
 * Measures whether Compiling.Ahead spares the calling thread from compiling, and which methods it
 * picks. Tally is compiled ahead and its twin is not; CompiledWhile runs each once and counts the
 * methods that the runtime compiled on this thread meanwhile. Each type can serve only once in a
 * process, since a method that has run is already compiled. Shapes holds the kinds of method that
 * cannot be compiled as they stand, next to one that can.
 */
using System.Runtime;

namespace Velmoria.Engine.Tests;

public sealed class CompilingTests
{
    // The runtime still makes a few stubs of its own on the caller's thread, so the twin that was not compiled ahead is the measure.
    [Fact]
    public async Task CodeCompiledAheadLeavesLittleToCompileOnTheCallersThread()
    {
        await Compiling.Ahead(typeof(Tally));

        // The warm run goes first, so whatever both runs need for the first time counts against it
        // and not in its favour.
        var (warm, warmSum) = CompiledWhile(() => new Tally(3).Sum());
        var (cold, coldSum) = CompiledWhile(() => new Twin(3).Sum());

        // The numbers 0, 1 and 2, each raised by one, add up to 6. This shows that both bodies
        // really ran to their end.
        Assert.Equal((6, 6), (warmSum, coldSum));
        Assert.True(warm * 2 < cold, $"{warm} methods compiled on the caller's thread after compiling ahead, {cold} without");
    }

    [Fact]
    public async Task MethodsThatNeedATypeArgumentOrHaveNoBodyAreLeftAlone()
    {
        // Awaiting this is a check in itself: an abstract class and an open generic type must go
        // through without an exception.
        await Compiling.Ahead(typeof(Shapes), typeof(Shapes.Boxed<>));

        Assert.DoesNotContain(Compiling.CompilableIn(typeof(Shapes)), method => method.IsAbstract || method.ContainsGenericParameters);
        Assert.Empty(Compiling.CompilableIn(typeof(Shapes.Boxed<>)));
        // Keeps the checks above from passing merely because nothing was picked.
        Assert.Contains(Compiling.CompilableIn(typeof(Shapes)), method => method.Name == nameof(Shapes.Plain));
    }

    private static (int Compiled, int Result) CompiledWhile(Func<int> run)
    {
        // Counts this thread only, so compiling that goes on elsewhere, such as for tests running
        // beside this one, does not disturb the figure.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run();
        return ((int)(JitInfo.GetCompiledMethodCount(currentThread: true) - before), result);
    }

    // A lambda, an iterator and a local function each live in code of their own, apart from the method that holds them.
    private sealed class Tally(int count)
    {
        public int Sum()
        {
            Func<int, int> next = number => number + 1;
            var total = 0;
            foreach (var number in Numbers())
            {
                total = Add(total, next(number));
            }

            return total;

            static int Add(int total, int number) => total + number;
        }

        private IEnumerable<int> Numbers()
        {
            for (var i = 0; i < count; i++)
            {
                yield return i;
            }
        }
    }

    /// <summary>
    /// Must keep the same body as Tally: the test compares their counts, so a change to one has to
    /// be made to the other.
    /// </summary>
    private sealed class Twin(int count)
    {
        public int Sum()
        {
            Func<int, int> next = number => number + 1;
            var total = 0;
            foreach (var number in Numbers())
            {
                total = Add(total, next(number));
            }

            return total;

            static int Add(int total, int number) => total + number;
        }

        private IEnumerable<int> Numbers()
        {
            for (var i = 0; i < count; i++)
            {
                yield return i;
            }
        }
    }

    private abstract class Shapes
    {
        public static int Plain() => 1;

        public static T Echo<T>(T value) => value;

        public abstract int Sides();

        public sealed class Boxed<T>(T value)
        {
            public T Value => value;
        }
    }
}
