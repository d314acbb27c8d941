using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmoria.Engine;

/// <summary>
/// Compiles a screen's code on another thread before it is first shown. The first call of each method is otherwise compiled on the
/// frame's thread, and a screen that runs much code once, such as a finished quest's report, loses most of its first frame to it.
/// </summary>
public static class Compiling
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Task> Begun = new();

    /// <summary>Starts compiling every method of these types and of the types nested in them; each type only once a run.</summary>
    /// <returns>Finishes when all of them are compiled.</returns>
    public static Task Ahead(params Type[] types) =>
        Task.WhenAll(types.Select(type => Begun.GetOrAdd(type, static type => Task.Run(() => CompileAll(type)))));

    /// <summary>The methods that can be compiled without knowing a type argument.</summary>
    public static IEnumerable<MethodBase> CompilableIn(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return [];
        }

        var methods = type.GetMethods(Declared).Where(method => !method.IsAbstract && !method.ContainsGenericParameters)
            .Concat<MethodBase>(type.GetConstructors(Declared));
        return methods.Concat(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(CompilableIn));
    }

    private static void CompileAll(Type type)
    {
        foreach (var method in CompilableIn(type))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
