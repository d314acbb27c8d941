using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Velmoria.Tests;

/// <summary>
/// The game's assembly read as its compiled code: the folder of `src/game` each type is written in (from the debug symbols), and
/// every type each one names, in its signatures and in its methods' code. Closures and state machines count as part of the type
/// that holds them, and nested types as part of the outermost one.
/// </summary>
internal sealed class Layering
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Assembly assembly;
    private readonly Dictionary<Type, HashSet<string>> files = [];

    public Layering(Assembly assembly)
    {
        this.assembly = assembly;
        ReadSourceFiles();
        Types = [.. assembly.GetTypes().Select(Outermost).Distinct()];
    }

    /// <summary>Every outermost type the assembly declares.</summary>
    public IReadOnlyList<Type> Types { get; }

    /// <summary>The outermost type that holds this one: itself, or the type a nested or compiler-made type sits in.</summary>
    public static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The files of `src/game` the type's code is written in, relative to it with forward slashes.</summary>
    public IReadOnlySet<string> FilesOf(Type type) => files.GetValueOrDefault(type) ?? [];

    /// <summary>Every type the type (with its nested and compiler-made types) names, reduced to the outermost types.</summary>
    public IReadOnlySet<Type> UsedBy(Type type)
    {
        var used = new HashSet<Type>();
        foreach (var member in assembly.GetTypes().Where(candidate => Outermost(candidate) == type))
        {
            NoteSignatures(member, used);
            foreach (var method in MethodsOf(member))
            {
                NoteCode(method, used);
            }
        }

        used.Remove(type);
        return used;
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything));

    private static void NoteSignatures(Type type, HashSet<Type> used)
    {
        Note(type.BaseType, used);
        foreach (var contract in type.GetInterfaces())
        {
            Note(contract, used);
        }

        foreach (var field in type.GetFields(Everything))
        {
            Note(field.FieldType, used);
        }

        foreach (var property in type.GetProperties(Everything))
        {
            Note(property.PropertyType, used);
        }

        foreach (var evented in type.GetEvents(Everything))
        {
            Note(evented.EventHandlerType, used);
        }

        foreach (var method in MethodsOf(type))
        {
            if (method is MethodInfo typed)
            {
                Note(typed.ReturnType, used);
            }

            foreach (var parameter in method.GetParameters())
            {
                Note(parameter.ParameterType, used);
            }
        }
    }

    private static void NoteCode(MethodBase method, HashSet<Type> used)
    {
        foreach (var local in method.GetMethodBody()?.LocalVariables ?? [])
        {
            Note(local.LocalType, used);
        }

        foreach (var (_, token) in CompiledCode.NamedBy(method))
        {
            NoteMember(method, token, used);
        }
    }

    private static void NoteMember(MethodBase method, int token, HashSet<Type> used)
    {
        try
        {
            var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            switch (method.Module.ResolveMember(token, typeArguments, methodArguments))
            {
                case Type type:
                    Note(type, used);
                    break;
                case FieldInfo field:
                    Note(field.DeclaringType, used);
                    Note(field.FieldType, used);
                    break;
                case MethodBase callee:
                    Note(callee.DeclaringType, used);
                    if (callee is MethodInfo typed)
                    {
                        Note(typed.ReturnType, used);
                        foreach (var argument in typed.IsGenericMethod ? typed.GetGenericArguments() : [])
                        {
                            Note(argument, used);
                        }
                    }

                    break;
            }
        }
        catch (ArgumentException)
        {
            // A member of another assembly that this one cannot name without it.
        }
    }

    private static void Note(Type? type, HashSet<Type> used)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }

        if (type.HasElementType)
        {
            Note(type.GetElementType(), used);
            return;
        }

        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                Note(argument, used);
            }

            type = type.GetGenericTypeDefinition();
        }

        used.Add(Outermost(type));
    }

    private void ReadSourceFiles()
    {
        var symbols = Path.ChangeExtension(assembly.Location, ".pdb");
        using var stream = File.OpenRead(symbols);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var reader = provider.GetMetadataReader();
        var methods = assembly.GetTypes().SelectMany(MethodsOf).Where(method => method.DeclaringType!.Assembly == assembly);
        foreach (var method in methods)
        {
            var handle = MetadataTokens.MethodDebugInformationHandle(method.MetadataToken & 0xFFFFFF);
            var information = reader.GetMethodDebugInformation(handle);
            if (!information.Document.IsNil)
            {
                NoteFile(Outermost(method.DeclaringType!), reader.GetString(reader.GetDocument(information.Document).Name));
            }

            foreach (var point in information.Document.IsNil ? information.GetSequencePoints() : [])
            {
                NoteFile(Outermost(method.DeclaringType!), reader.GetString(reader.GetDocument(point.Document).Name));
            }
        }

        NoteFilesOfTypesWithoutCode(reader);
    }

    /// <summary>
    /// An enum, an interface or a type of fields alone has no method to place it; the compiler writes down its files apart.
    /// </summary>
    private void NoteFilesOfTypesWithoutCode(MetadataReader reader)
    {
        var types = assembly.GetTypes().ToDictionary(type => type.MetadataToken);
        foreach (var handle in reader.CustomDebugInformation)
        {
            var information = reader.GetCustomDebugInformation(handle);
            if (information.Parent.Kind != HandleKind.TypeDefinition || reader.GetGuid(information.Kind) != TypeDefinitionDocuments)
            {
                continue;
            }

            var type = types[MetadataTokens.GetToken(information.Parent)];
            var blob = reader.GetBlobReader(information.Value);
            while (blob.RemainingBytes > 0)
            {
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                NoteFile(Outermost(type), reader.GetString(reader.GetDocument(document).Name));
            }
        }
    }

    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private void NoteFile(Type type, string path)
    {
        var relative = path.Replace('\\', '/');
        var at = relative.LastIndexOf("/src/game/", StringComparison.Ordinal);
        if (at >= 0 && !IsCompilerMade(type))
        {
            (files.TryGetValue(type, out var set) ? set : files[type] = []).Add(relative[(at + "/src/game/".Length)..]);
        }
    }

    private static bool IsCompilerMade(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute));
}
