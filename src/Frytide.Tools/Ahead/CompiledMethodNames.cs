using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Frytide.Tools.Ahead;

/// <summary>
/// A type as the runtime's compiler writes it in its summary of the methods it compiled: a type with its arguments, an array, or
/// the stand-in that shares one body of code among all reference types.
/// </summary>
public abstract record CompiledType
{
    /// <summary>Any reference type: code for one serves them all.</summary>
    public sealed record Shared : CompiledType;

    public sealed record Named(Type Definition, CompiledType[] Arguments) : CompiledType;

    public sealed record ArrayOf(CompiledType Element, int Rank) : CompiledType;
}

/// <summary>One method with the type arguments of its type and its own, as the compiler compiled it.</summary>
public sealed record CompiledMethod(MethodBase Definition, CompiledType[] TypeArguments, CompiledType[] MethodArguments)
{
    public bool IsGeneric => TypeArguments.Length > 0 || MethodArguments.Length > 0;
}

/// <summary>
/// Reads the names in the summary that the runtime writes of the methods that it compiled as a program ran
/// (<c>DOTNET_JitDisasmSummary</c>), such as <c>Ns.Box`1+Inner`1[System.__Canon,int]:Run[byte](byref,int)</c>, and finds each
/// among the loaded assemblies.
/// </summary>
public sealed class CompiledMethodNames
{
    private const string SharedName = "System.__Canon";
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Type> Primitives = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["char"] = typeof(char),
        ["sbyte"] = typeof(sbyte),
        ["byte"] = typeof(byte),
        ["short"] = typeof(short),
        ["ushort"] = typeof(ushort),
        ["int"] = typeof(int),
        ["uint"] = typeof(uint),
        ["long"] = typeof(long),
        ["ulong"] = typeof(ulong),
        ["nint"] = typeof(nint),
        ["nuint"] = typeof(nuint),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
    };

    private readonly Dictionary<string, List<Type>> _types = new(StringComparer.Ordinal);

    /// <summary>Knows the types of every assembly loaded now and of those in the given folders.</summary>
    public CompiledMethodNames(IEnumerable<string> folders)
    {
        foreach (string file in folders.Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*.dll")))
        {
            TryLoad(file);
        }

        // Only the program's own copies: a test that runs the game apart loads another copy of its assemblies beside them.
        foreach (Assembly assembly in AssemblyLoadContext.Default.Assemblies.Where(assembly => !assembly.IsDynamic))
        {
            foreach (Type type in TypesOf(assembly))
            {
                string name = type.FullName ?? type.Name;
                if (!_types.TryGetValue(name, out var same))
                    _types[name] = same = [];
                if (!same.Contains(type))
                    same.Add(type);
            }
        }
    }

    /// <summary>The folders where this program's own assemblies and the runtime's lie.</summary>
    public static IEnumerable<string> ProgramFolders() => [AppContext.BaseDirectory, RuntimeEnvironment.GetRuntimeDirectory()];

    /// <summary>The method names in a summary, one for each line that says a method was compiled.</summary>
    public static IEnumerable<string> FromSummary(IEnumerable<string> lines)
    {
        const string Compiled = "JIT compiled ";
        foreach (string line in lines)
        {
            int start = line.IndexOf(Compiled, StringComparison.Ordinal);
            if (start < 0)
                continue;
            string name = line[(start + Compiled.Length)..];
            int details = name.LastIndexOf(" [", StringComparison.Ordinal);
            yield return details < 0 ? name : name[..details];
        }
    }

    /// <summary>The methods that the name may mean: more than one only where the summary leaves overloads apart; none if unknown.</summary>
    public IReadOnlyList<CompiledMethod> Find(string name)
    {
        int parameters = name.LastIndexOf('(');
        int split = SplitOwner(name);
        if (parameters < 0 || !name.EndsWith(')') || split < 0 || split > parameters)
            return [];
        string methodPart = name[(split + 1)..parameters];
        string[] parameterNames = SplitList(name[(parameters + 1)..^1]);
        int methodArguments = methodPart.EndsWith(']') ? OpeningOf(methodPart) : -1;
        string methodName = methodArguments < 0 ? methodPart : methodPart[..methodArguments];
        string[] methodArgumentNames = methodArguments < 0 ? [] : SplitList(methodPart[(methodArguments + 1)..^1]);

        var found = new List<CompiledMethod>();
        foreach (var (owner, typeArguments) in Owners(name[..split]))
        {
            if (ParseAll(methodArgumentNames) is not { } methodArgumentTypes)
                continue;
            var candidates = owner.GetMember(methodName, MemberTypes.Method | MemberTypes.Constructor, Declared).OfType<MethodBase>()
                .Where(method => (method.IsGenericMethodDefinition ? method.GetGenericArguments().Length : 0) == methodArgumentTypes.Length
                    && method.GetParameters().Length == parameterNames.Length)
                .ToList();
            var matching = candidates.Where(method => method.GetParameters().Select((parameter, index) =>
                    ParameterMatches(parameterNames[index], parameter.ParameterType, typeArguments, methodArgumentTypes)).All(match => match))
                .ToList();
            found.AddRange((matching.Count > 0 ? matching : candidates).Select(method => new CompiledMethod(method, typeArguments, methodArgumentTypes)));
        }

        return found;
    }

    /// <summary>Reads one type's name, as the summary writes it; null for a type that no loaded assembly holds.</summary>
    public CompiledType? Parse(string text)
    {
        if (text.EndsWith(']') && ArraySuffix(text) is var (start, rank))
            return Parse(text[..start]) is { } element ? new CompiledType.ArrayOf(element, rank) : null;

        if (text == SharedName)
            return new CompiledType.Shared();
        if (Primitives.TryGetValue(text, out Type? primitive))
            return new CompiledType.Named(primitive, []);
        int open = text.IndexOf('[');
        string definition = open < 0 ? text : text[..open];
        CompiledType[]? arguments = open < 0 ? [] : ParseAll(SplitList(text[(open + 1)..^1]));
        if (arguments == null || !_types.TryGetValue(definition, out var types))
            return null;
        Type? type = types.FirstOrDefault(type => (type.IsGenericTypeDefinition ? type.GetGenericArguments().Length : 0) == arguments.Length);
        return type == null ? null : new CompiledType.Named(type, arguments);
    }

    private CompiledType[]? ParseAll(string[] names)
    {
        var parsed = new CompiledType[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (Parse(names[i]) is not { } type)
                return null;
            parsed[i] = type;
        }

        return parsed;
    }

    /// <summary>Every type of that name, with its arguments: compiler-made helpers of one name lie in many assemblies.</summary>
    private IEnumerable<(Type Owner, CompiledType[] Arguments)> Owners(string text)
    {
        int open = text.IndexOf('[');
        string definition = open < 0 ? text : text[..open];
        CompiledType[]? arguments = open < 0 ? [] : ParseAll(SplitList(text[(open + 1)..^1]));
        if (arguments == null || !_types.TryGetValue(definition, out var types))
            yield break;
        foreach (Type type in types.Where(type => (type.IsGenericTypeDefinition ? type.GetGenericArguments().Length : 0) == arguments.Length))
        {
            yield return (type, arguments);
        }
    }

    /// <summary>Whether the summary's name of a parameter fits the declared type; it writes any reference as "byref" and any pointer as "ptr".</summary>
    private static bool ParameterMatches(string name, Type declared, CompiledType[] typeArguments, CompiledType[] methodArguments) =>
        declared.IsByRef ? name == "byref"
        : declared.IsPointer || declared.IsFunctionPointer || declared.IsUnmanagedFunctionPointer ? name == "ptr"
        : NameOf(declared, typeArguments, methodArguments) is { } written && (written == name
            || (declared.IsEnum && Primitives.TryGetValue(name, out Type? primitive) && primitive == declared.GetEnumUnderlyingType()));

    private static string? NameOf(Type type, CompiledType[] typeArguments, CompiledType[] methodArguments)
    {
        if (type.IsGenericParameter)
        {
            CompiledType[] from = type.DeclaringMethod == null ? typeArguments : methodArguments;
            return type.GenericParameterPosition < from.Length ? NameOf(from[type.GenericParameterPosition]) : null;
        }

        if (type.IsArray)
            return NameOf(type.GetElementType()!, typeArguments, methodArguments) + ArrayText(type.GetArrayRank());
        if (type.IsByRef || type.IsPointer)
            return null;
        if (Primitives.FirstOrDefault(primitive => primitive.Value == type).Key is { } primitiveName)
            return primitiveName;
        if (!type.IsGenericType)
            return type.FullName;
        string?[] arguments = [.. type.GetGenericArguments().Select(argument => NameOf(argument, typeArguments, methodArguments))];
        return arguments.Any(argument => argument == null) ? null : $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    private static string NameOf(CompiledType type) => type switch
    {
        CompiledType.Shared => SharedName,
        CompiledType.ArrayOf array => NameOf(array.Element) + ArrayText(array.Rank),
        CompiledType.Named named when Primitives.FirstOrDefault(primitive => primitive.Value == named.Definition).Key is { } primitiveName => primitiveName,
        CompiledType.Named { Arguments.Length: 0 } named => named.Definition.FullName!,
        CompiledType.Named named => $"{named.Definition.FullName}[{string.Join(',', named.Arguments.Select(NameOf))}]",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private static string ArrayText(int rank) => rank == 1 ? "[]" : $"[{new string(',', rank - 1)}]";

    /// <summary>Where an array's brackets begin at the end of a name, and its rank; null where the brackets hold type arguments.</summary>
    private static (int Start, int Rank)? ArraySuffix(string text)
    {
        int open = text.LastIndexOf('[');
        string inside = text[(open + 1)..^1];
        return open > 0 && inside.All(c => c == ',') ? (open, inside.Length + 1) : null;
    }

    /// <summary>Where the brackets that close a name open.</summary>
    private static int OpeningOf(string text)
    {
        int depth = 0;
        for (int i = text.Length - 1; i >= 0; i--)
        {
            depth += text[i] switch { ']' => 1, '[' => -1, _ => 0 };
            if (depth == 0)
                return i;
        }

        return -1;
    }

    /// <summary>Where the type's name ends and the method's begins: the first colon outside brackets.</summary>
    private static int SplitOwner(string name)
    {
        int depth = 0;
        for (int i = 0; i < name.Length; i++)
        {
            depth += name[i] switch { '[' => 1, ']' => -1, _ => 0 };
            if (name[i] == ':' && depth == 0)
                return i;
        }

        return -1;
    }

    private static string[] SplitList(string text)
    {
        if (text.Length == 0)
            return [];
        var items = new List<string>();
        int depth = 0, start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            depth += text[i] switch { '[' => 1, ']' => -1, _ => 0 };
            if (text[i] == ',' && depth == 0)
            {
                items.Add(text[start..i]);
                start = i + 1;
            }
        }

        items.Add(text[start..]);
        return [.. items];
    }

    private static void TryLoad(string file)
    {
        try
        {
            string name = AssemblyName.GetAssemblyName(file).Name!;
            if (AssemblyLoadContext.Default.Assemblies.All(loaded => loaded.GetName().Name != name))
                AssemblyLoadContext.Default.LoadFromAssemblyPath(file);
        }
        catch (Exception error) when (error is BadImageFormatException or FileLoadException or FileNotFoundException)
        {
            // Not a managed assembly, or one that this runtime already holds in another form.
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
