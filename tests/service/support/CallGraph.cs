using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Velmoria.Service.Tests;

/// <summary>
/// Which methods of an assembly call which, read from their compiled code: calls, constructions and the methods handed on as
/// delegates, which is how a lambda or a local function is reached. Lambdas and state machines count as part of the type that holds
/// them. Calls through interfaces and stored delegates are not followed.
/// </summary>
internal sealed class CallGraph
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Dictionary<MethodBase, List<MethodBase>> calls = [];

    public CallGraph(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(MethodsOf))
        {
            calls[Key(method)] = [.. Callees(method).Select(Key)];
        }
    }

    /// <summary>The type itself, or the one that a compiler-made type (a closure, a state machine) was made for.</summary>
    public static Type Owner(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType is { } outer ? Owner(outer) : type;

    /// <summary>Every method of the type and of the types within it.</summary>
    public IEnumerable<MethodBase> Of(Type type) => calls.Keys.Where(method => Owner(method.DeclaringType!) == type);

    /// <summary>The methods that call one of the targets themselves.</summary>
    public IEnumerable<MethodBase> Callers(IReadOnlySet<MethodBase> targets) =>
        calls.Where(pair => pair.Value.Any(targets.Contains)).Select(pair => pair.Key);

    /// <summary>Whether any of the type's methods reaches one of the targets, through any number of calls.</summary>
    public bool Reaches(Type type, IReadOnlySet<MethodBase> targets)
    {
        var seen = new HashSet<MethodBase>();
        var waiting = new Stack<MethodBase>(Of(type));
        while (waiting.TryPop(out var method))
        {
            if (targets.Contains(method))
            {
                return true;
            }

            if (seen.Add(method))
            {
                foreach (var callee in calls.GetValueOrDefault(method) ?? [])
                {
                    waiting.Push(callee);
                }
            }
        }

        return false;
    }

    public static MethodBase Key(MethodBase method) => method.Module.ResolveMethod(method.MetadataToken)!;

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)).Where(method => method.GetMethodBody() is not null);

    private static IEnumerable<MethodBase> Callees(MethodBase method) =>
        CompiledCode.NamedBy(method)
            .Where(named => named.Kind == OperandType.InlineMethod)
            .Select(named => Resolve(method, named.Token))
            .OfType<MethodBase>();

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A method of another assembly that this one cannot name without it; no push lies that way.
            return null;
        }
    }
}
