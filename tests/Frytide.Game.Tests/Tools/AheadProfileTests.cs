/*
 * Checks how method names from a JIT summary become entries of a precompilation profile.
 * CompiledMethodNames cuts the names out of the summary lines and finds the reflected methods with
 * their type arguments, and InstantiationProfile writes those to a .mibc file. The last test opens
 * that file as a portable executable, walks the IL of its methods with Listed and turns each token
 * into text with Reference, to compare it with the expected lines. Holder and Mood are the sample
 * types, and their names and signatures are repeated in the expected strings, so a change to
 * either must be made in both places.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Frytide.Tools.Ahead;

namespace Frytide.Game.Tests.Tools;

public class AheadProfileTests
{
    /// <summary>
    /// Written as reflection writes it, with a plus before a nested type and the number of type
    /// parameters after the backtick. The cases append the JIT's bracketed arguments to it.
    /// </summary>
    private const string HolderName = "Frytide.Game.Tests.Tools.AheadProfileTests+Holder`1";

    private static readonly CompiledMethodNames Names = new([]);

    [Fact]
    public void TheSummaryGivesOneNameForEachCompiledMethod()
    {
        // The second name has square brackets of its own, so only the last bracketed part, with
        // tier and sizes, may be cut off. The third line must be skipped without an error.
        string[] lines =
        [
            "   1: JIT compiled System.Threading.Thread:GetThreadStaticsBase() [FullOpts, IL size=18, code size=36]",
            "  12: JIT compiled Ns.Box`1[System.__Canon]:Put[int](byref,int) [Tier0, IL size=7, code size=9]",
            "not a compiled method",
        ];

        Assert.Equal(["System.Threading.Thread:GetThreadStaticsBase()", "Ns.Box`1[System.__Canon]:Put[int](byref,int)"],
            CompiledMethodNames.FromSummary(lines));
    }

    [Fact]
    public void ANameFindsItsMethodWithTheArgumentsItWasCompiledFor()
    {
        (string Name, string[] Methods, string Arguments)[] cases =
        [
            ($"{HolderName}[System.__Canon]:Put(System.__Canon)", ["Put(T)"], "Shared |"),
            ($"{HolderName}[System.__Canon]:Put(int)", ["Put(Int32)"], "Shared |"),
            // The summary writes a shared parameter and an int alike once the type argument is int, so both overloads stand.
            ($"{HolderName}[int]:Put(int)", ["Put(T)", "Put(Int32)"], "Int32 |"),
            ($"{HolderName}[ubyte]:Put(int)", [], ""),
            ($"{HolderName}[byte]:Make[System.ValueTuple`2[System.__Canon,int]](byref,byte[])", ["Make(U&, T[])"], "Byte | ValueTuple`2(Shared Int32)"),
            ($"{HolderName}[System.__Canon[]]:.ctor()", [".ctor()"], "Shared[] |"),
            ($"{HolderName}[System.__Canon]:System.Collections.Generic.IEnumerable<T[]>.GetEnumerator()", ["System.Collections.Generic.IEnumerable<T[]>.GetEnumerator()"], "Shared |"),
            ("System.Collections.Generic.List`1[Frytide.Game.Tests.Tools.AheadProfileTests+Mood]:Add(Frytide.Game.Tests.Tools.AheadProfileTests+Mood)",
                ["Add(T)"], "Mood |"),
            ("Nowhere.Missing`1[int]:Put(int)", [], ""),
            ("(dynamicClass):IL_STUB_PInvoke(int)", [], ""),
        ];

        foreach (var (name, methods, arguments) in cases)
        {
            var found = Names.Find(name);
            // The comparison minds the order of overloads. Assert.True is used for its message,
            // which names the failing case and what was found instead.
            Assert.True(methods.SequenceEqual(found.Select(method => Describe(method.Definition))),
                $"{name}: {string.Join(", ", found.Select(method => Describe(method.Definition)))}");
            if (found.Count > 0)
                Assert.Equal(arguments, $"{Describe(found[0].TypeArguments)} |{(found[0].MethodArguments.Length > 0 ? " " : "")}{Describe(found[0].MethodArguments)}");
        }
    }

    [Fact]
    public void TheProfileNamesEachMethodAsTheCompilerLooksItUp()
    {
        string[] names =
        [
            $"{HolderName}[System.__Canon]:Put(System.__Canon)",
            $"{HolderName}[System.__Canon]:Read(byref)",
            $"{HolderName}[byte]:Make[System.ValueTuple`2[System.__Canon,int]](byref,byte[])",
            $"{HolderName}[int]:Count()",
            "System.Collections.Generic.List`1[Frytide.Game.Tests.Tools.AheadProfileTests+Mood]:Add(Frytide.Game.Tests.Tools.AheadProfileTests+Mood)",
        ];
        // The sample covers a shared and an exact instantiation, a generic method, an "in"
        // parameter, and a framework type over a type of this assembly.
        string path = Path.Combine(TempFolder.Create(), "instantiations.mibc");
        InstantiationProfile.Write(path, names.SelectMany(Names.Find));

        using var file = new PEReader(File.OpenRead(path));
        var reader = file.GetMetadataReader();
        // The profile has two levels: the dictionary method pairs a list of assemblies with the
        // token of a group method, and that method's body lists the entries.
        var groups = Listed(file, reader, InstantiationProfile.Dictionary);
        string testAssembly = typeof(AheadProfileTests).Assembly.GetName().Name!;
        // Five names make three groups, so names that need the same assemblies share one. The
        // assembly that defines the type comes first: List`1 over Mood puts System.Private.CoreLib
        // ahead of the test assembly.
        Assert.Equal([testAssembly, $"{testAssembly};System.Private.CoreLib", $"System.Private.CoreLib;{testAssembly}"],
            groups.Select(group => group.Text).Order(StringComparer.Ordinal));
        // Each group's token is followed to its method, whose body is read in the same way. IsType
        // also rejects an entry without a weight string, and sorting makes the order of writing
        // irrelevant.
        string listed = string.Join("\n", groups.SelectMany(group => Listed(file, reader, reader.GetString(reader.GetMethodDefinition((MethodDefinitionHandle)group.Token).Name)))
            .Select(entry => Assert.IsType<string>(entry.Text) + " " + Reference(reader, entry.Token))
            .Order(StringComparer.Ordinal));
        // Signatures stay in terms of the open definition: !0 is the type's first parameter and
        // !!0 the method's. Put(!0) is thereby told from the overload that takes Int32, even where
        // the type argument is int.
        Assert.Equal(string.Join("\n",
        [
            $"{InstantiationProfile.Weight} {HolderName}<Byte>::Make<ValueTuple`2<__Canon,Int32>> !!0 static(!!0&,!0[])",
            $"{InstantiationProfile.Weight} {HolderName}<Int32>::Count Int32 static()",
            $"{InstantiationProfile.Weight} {HolderName}<__Canon>::Put Void instance(!0)",
            $"{InstantiationProfile.Weight} {HolderName}<__Canon>::Read Void instance(modreq InAttribute !0&)",
            $"{InstantiationProfile.Weight} List`1<Frytide.Game.Tests.Tools.AheadProfileTests+Mood>::Add Void instance(!0)",
        ]), listed);
    }

    /// <summary>
    /// Works on the open definition, so parameters print as T or U&amp; and overloads stay
    /// distinct.
    /// </summary>
    private static string Describe(MethodBase method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})";

    /// <summary>
    /// Recurses into array elements and type arguments, so an array of a shared type gives
    /// "Shared[]". An unknown kind prints as a question mark and fails the comparison.
    /// </summary>
    private static string Describe(CompiledType[] types) => string.Join(" ", types.Select(type => type switch
    {
        CompiledType.Shared => "Shared",
        CompiledType.ArrayOf array => Describe([array.Element]) + "[]",
        CompiledType.Named { Arguments.Length: 0 } named => named.Definition.Name,
        CompiledType.Named named => $"{named.Definition.Name}({Describe(named.Arguments)})",
        _ => "?",
    }));

    /// <summary>The pairs that a global method's body lists: each string before a token, as the compiler reads them.</summary>
    private static List<(string? Text, EntityHandle Token)> Listed(PEReader file, MetadataReader reader, string methodName)
    {
        // Single throws unless exactly one method has the name, so the group methods' names must
        // be unique within the profile.
        var method = reader.MethodDefinitions.Select(reader.GetMethodDefinition).Single(method => reader.GetString(method.Name) == methodName);
        var il = file.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        var pairs = new List<(string?, EntityHandle)>();
        string? text = null;
        EntityHandle token = default;
        while (il.RemainingBytes > 0)
        {
            // Opcodes are read as single bytes, and those not listed below are taken to have no
            // operand. If the writer starts to emit another opcode with an operand, it needs a
            // case here, or its operand bytes would be read as opcodes.
            var opCode = (ILOpCode)il.ReadByte();
            switch (opCode)
            {
                case ILOpCode.Ldstr:
                    // The top byte of a string token marks its kind and the lower 24 bits are the
                    // heap offset: 0x70000001 becomes 1. Only the first string before a pop is
                    // kept.
                    text ??= reader.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF));
                    break;
                case ILOpCode.Ldtoken:
                    token = MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                case ILOpCode.Ldc_r8:
                    // The value is not compared, but its eight bytes must be consumed to reach the
                    // next opcode.
                    il.ReadDouble();
                    break;
                case ILOpCode.Pop:
                    // A pop ends an entry, so the string and the token may come in either order.
                    // Clearing the text keeps it from leaking into the next pair.
                    pairs.Add((text, token));
                    text = null;
                    break;
            }
        }

        return pairs;
    }

    private static string Reference(MetadataReader reader, EntityHandle token)
    {
        var provider = new SignatureText(reader);
        // Must start empty rather than default, because IsEmpty throws on a default
        // ImmutableArray.
        ImmutableArray<string> methodArguments = [];
        // A generic method's token wraps the plain reference together with the method's arguments.
        // They are taken first, then the token is replaced by the inner one, so that both kinds
        // continue alike.
        if (token.Kind == HandleKind.MethodSpecification)
        {
            var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)token);
            methodArguments = instantiation.DecodeSignature(provider, null);
            token = instantiation.Method;
        }

        var member = reader.GetMemberReference((MemberReferenceHandle)token);
        // A generic owner such as Holder over Int32 is stored as a signature to decode, a plain
        // one as a direct type reference.
        string owner = member.Parent.Kind == HandleKind.TypeSpecification
            ? reader.GetTypeSpecification((TypeSpecificationHandle)member.Parent).DecodeSignature(provider, null)
            : provider.GetTypeFromReference(reader, (TypeReferenceHandle)member.Parent, 0);
        var signature = member.DecodeMethodSignature(provider, null);
        string generic = methodArguments.IsEmpty ? "" : $"<{string.Join(",", methodArguments)}>";
        return $"{owner}::{reader.GetString(member.Name)}{generic} {signature.ReturnType} {(signature.Header.IsInstance ? "instance" : "static")}({string.Join(",", signature.ParameterTypes)})";
    }

    /// <summary>A signature's types as short text: a nested type by its own name, generic parameters by their place.</summary>
    private sealed class SignatureText(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// Rank 2 gives one comma, "[,]". One-dimensional arrays that start at zero come through
        /// GetSZArrayType instead.
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[{new string(',', shape.Rank - 1)}]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetFunctionPointerType(MethodSignature<string> signature) => "fn";
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => $"{genericType}<{string.Join(",", typeArguments)}>";
        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => $"{(isRequired ? "modreq" : "modopt")} {modifier} {unmodifiedType}";
        public string GetPinnedType(string elementType) => elementType;
        public string GetPointerType(string elementType) => elementType + "*";
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
        public string GetSZArrayType(string elementType) => elementType + "[]";
        /// <summary>
        /// No expected line contains this word, so a type defined inside the profile itself would
        /// show up as a mismatch.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => "def";
        public string GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => "signature";

        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind)
        {
            // A nested type's scope is its enclosing type. Such types get their full path, as in
            // "Frytide.Game.Tests.Tools.AheadProfileTests+Mood", and top-level ones only their
            // name, as in "List`1".
            var type = reader.GetTypeReference(handle);
            return type.ResolutionScope.Kind == HandleKind.TypeReference ? Outermost(type) : reader.GetString(type.Name);
        }

        /// <summary>
        /// Climbs to the outermost type, since only that one carries the namespace, and joins the
        /// names with a plus on the way back.
        /// </summary>
        private string Outermost(TypeReference type)
        {
            string name = reader.GetString(type.Name);
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{Outermost(reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope))}+{name}"
                : $"{reader.GetString(type.Namespace)}.{name}";
        }
    }

    /// <summary>
    /// A value type as type argument gets code of its own, where reference types share the __Canon
    /// instantiation.
    /// </summary>
    public enum Mood
    {
        Calm,
        Busy,
    }

    public class Holder<T> : IEnumerable<T[]>
    {
        /// <summary>
        /// Nothing in this signature mentions T, so the type argument can come only from the
        /// owner's name.
        /// </summary>
        public static int Count() => 0;

        public static U Make<U>(ref U seed, T[] items) => seed;

        public void Put(T item)
        {
        }

        /// <summary>
        /// Clashes with the overload above when T is int, which is the case where one name must
        /// find two methods.
        /// </summary>
        public void Put(int count)
        {
        }

        // A virtual method's "in" parameter carries a required modifier in its signature, which a reference must repeat.
        public virtual void Read(in T value)
        {
        }

        /// <summary>
        /// The explicit implementation's metadata name contains dots, angle brackets and T[], which
        /// the name lookup has to take whole.
        /// </summary>
        IEnumerator<T[]> IEnumerable<T[]>.GetEnumerator() => Enumerable.Empty<T[]>().GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => Array.Empty<T[]>().GetEnumerator();
    }
}
