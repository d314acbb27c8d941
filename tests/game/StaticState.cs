using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Velmoria.Data;

namespace Velmoria.Tests;

/// <summary>
/// Every static field of the game as a new process has it, kept when the tests load and put back before each test. Records and
/// collections are copied whole, so that what one test adds to a list, a profile or a table does not reach the next; the engine's
/// nodes, delegates and everything from outside the game are kept as they were.
/// </summary>
internal static class StaticState
{
    private static readonly Assembly game = typeof(SummonerProfile).Assembly;
    private static readonly Dictionary<Type, bool> holdsReferences = [];
    private static readonly (FieldInfo Field, object? Value)[] atStart = Capture();

    /// <summary>The fields that <see cref="Restore"/> puts back.</summary>
    public static IEnumerable<FieldInfo> Fields => atStart.Select(kept => kept.Field);

    /// <summary>Makes sure that the state is kept before any test can change it.</summary>
    [ModuleInitializer]
    internal static void KeepAtLoad() => RuntimeHelpers.RunClassConstructor(typeof(StaticState).TypeHandle);

    /// <param name="keep">Types whose fields stay as they are, such as the host's <see cref="Device"/> over a restart.</param>
    public static void Restore(params Type[] keep)
    {
        var restored = atStart.Where(kept => !keep.Contains(kept.Field.DeclaringType)).ToList();

        // A read-only field keeps its object, which others may share, and gets its state back: one copy of the whole state, in
        // which whatever two fields shared at the start they share again.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var refilled = restored
            .Where(kept => kept.Field.IsInitOnly && kept.Value is not null && IsCopied(kept.Value.GetType()))
            .Select(kept => (Live: kept.Field.GetValue(null), Start: kept.Value!))
            .Where(pair => pair.Live?.GetType() == pair.Start.GetType())
            .ToList();
        foreach (var (live, start) in refilled)
        {
            copies[start] = live!;
        }

        foreach (var (live, start) in refilled)
        {
            Refill(live!, start, copies);
        }

        foreach (var (field, value) in restored.Where(kept => !kept.Field.IsInitOnly))
        {
            field.SetValue(null, Copy(value, copies));
        }
    }

    private static (FieldInfo, object?)[] Capture()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        return
        [
            .. StatefulTypes()
                .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsCopied(field.FieldType) || field.FieldType == typeof(object)))
                .Select(field => (field, Copy(field.GetValue(null), copies))),
        ];
    }

    /// <summary>The game's types, and the closed generic bases through which screens and singletons keep their instance.</summary>
    private static IEnumerable<Type> StatefulTypes()
    {
        var types = new HashSet<Type>();
        foreach (var type in game.GetTypes().Where(type => !type.ContainsGenericParameters && !IsCompilerCache(type)))
        {
            for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            {
                if (at == type || at.IsConstructedGenericType)
                {
                    types.Add(at);
                }
            }
        }

        return types;
    }

    private static bool IsCompilerCache(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith("<PrivateImplementationDetails>", StringComparison.Ordinal);

    /// <summary>Records of the game's own and the framework's collections are copied; a node, a component or a file is not.</summary>
    private static bool IsCopied(Type type)
    {
        if (type.IsArray)
        {
            return true;
        }

        if (type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
        {
            return false;
        }

        if (type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true && type.Assembly == typeof(List<>).Assembly)
        {
            return true;
        }

        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            if (at.Assembly != game)
            {
                return false;
            }
        }

        return type.IsClass;
    }

    private static object? Copy(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
        {
            return null;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return HoldsReferences(type) ? CopyFields(value, RuntimeHelpers.GetUninitializedObject(type), copies) : value;
        }

        if (!IsCopied(type))
        {
            return value;
        }

        if (copies.TryGetValue(value, out var made))
        {
            return made;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            copies[value] = copy;
            if (HoldsReferences(type.GetElementType()!))
            {
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(Copy(array.GetValue(i), copies), i);
                }
            }

            return copy;
        }

        var blank = RuntimeHelpers.GetUninitializedObject(type);
        copies[value] = blank;
        return CopyFields(value, blank, copies);
    }

    private static object CopyFields(object from, object to, Dictionary<object, object> copies)
    {
        foreach (var field in InstanceFields(from.GetType()))
        {
            field.SetValue(to, Copy(field.GetValue(from), copies));
        }

        return to;
    }

    /// <summary>Puts the state of the start into the object that a read-only field holds.</summary>
    private static void Refill(object live, object start, Dictionary<object, object> copies)
    {
        if (live is Array array)
        {
            var from = (Array)start;
            for (var i = 0; i < array.Length; i++)
            {
                array.SetValue(Copy(from.GetValue(i), copies), i);
            }

            return;
        }

        foreach (var field in InstanceFields(live.GetType()))
        {
            field.SetValue(live, Copy(field.GetValue(start), copies));
        }
    }

    private static bool HoldsReferences(Type type)
    {
        if (!holdsReferences.TryGetValue(type, out var holds))
        {
            holds = !type.IsValueType || (!type.IsPrimitive && !type.IsEnum && InstanceFields(type).Any(field => HoldsReferences(field.FieldType)));
            holdsReferences[type] = holds;
        }

        return holds;
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }

    /// <summary>Whether any static field of the game differs from what it was at load, as far as its collections' counts tell.</summary>
    public static IEnumerable<string> Changed() =>
        atStart
            .Where(kept => !SameShape(kept.Value, kept.Field.GetValue(null)))
            .Select(kept => $"{kept.Field.DeclaringType}.{kept.Field.Name}");

    private static bool SameShape(object? before, object? now) => (before, now) switch
    {
        (null, null) => true,
        (ICollection a, ICollection b) => a.Count == b.Count,
        (string a, string b) => a == b,
        ({ } a, { } b) when a.GetType().IsPrimitive || a.GetType().IsEnum => a.Equals(b),
        _ => before?.GetType() == now?.GetType(),
    };
}
