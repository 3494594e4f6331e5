/*
 * Builds a small managed library in memory and then saves it, with method bodies that serve as
 * lists rather than as code. Write drives the work: it sorts the compiled methods into groups by
 * the assemblies they need, gives each group a body of tokens, and puts a dictionary method before
 * them that ties each assembly list to its group. The nested Writer supplies the group keys and
 * the tokens, encoding signatures from reflection types and from the compiler's own type names.
 * The handles belong to the Writer's one metadata builder, and the dictionary relies on row
 * numbers that are only handed out later, so the order of the steps matters.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Frytide.Tools.Ahead;

/// <summary>
/// Writes the profile that the ahead-of-time compiler reads with <c>--mibc</c>: an assembly whose global methods list, by
/// <c>ldtoken</c>, the methods to compile. The compiler finds by itself the generic code that the program calls directly, but not
/// what the runtime makes as it runs, such as the box of an async method whose result is a reference, or a collection's comparer:
/// named here, those are compiled into the image instead of at each start.
/// </summary>
public static class InstantiationProfile
{
    /// <summary>The method whose body names the groups, each with the assemblies that its methods need.</summary>
    public const string Dictionary = "AssemblyDictionary";
    /// <summary>
    /// The label loaded before each method's number in a group body. That number is 1 for each
    /// listed method, so the profile ranks none above another.
    /// </summary>
    public const string Weight = "ExclusiveWeight";

    /// <summary>
    /// Replaces the file at the path. An empty sequence still gives a complete library, holding
    /// only a dictionary with no entries, and a method passed twice is listed twice.
    /// </summary>
    public static void Write(string path, IEnumerable<CompiledMethod> methods)
    {
        var writer = new Writer();
        // The list fixes the groups and their order, because both loops below address them by
        // index and must agree. Ordinal sorting keeps that order the same on machines with
        // different cultures.
        var groups = methods.GroupBy(writer.AssembliesOf, StringComparer.Ordinal).OrderBy(group => group.Key, StringComparer.Ordinal).ToList();
        var metadata = writer.Metadata;
        var bodies = new MethodBodyStreamEncoder(new BlobBuilder());
        var names = new List<(string Name, int Body)>();
        var dictionary = new InstructionEncoder(new BlobBuilder());
        for (int i = 0; i < groups.Count; i++)
        {
            var encoder = new InstructionEncoder(new BlobBuilder());
            foreach (CompiledMethod method in groups[i])
            {
                // A method whose signature cannot be written is left out here. Its group remains,
                // if need be with a body that only returns, so the numbering of the groups does
                // not shift.
                if (writer.Token(method) is not { } token)
                    continue;
                encoder.OpCode(ILOpCode.Ldtoken);
                encoder.Token(token);
                encoder.LoadString(metadata.GetOrAddUserString(Weight));
                encoder.LoadConstantR8(1);
                encoder.OpCode(ILOpCode.Pop);
            }

            encoder.OpCode(ILOpCode.Ret);
            names.Add(($"Group{i}", bodies.AddMethodBody(encoder, maxStack: 8)));
        }

        // The dictionary names each group's method, which is defined after it: methods are numbered in the order they are added.
        for (int i = 0; i < groups.Count; i++)
        {
            dictionary.LoadString(metadata.GetOrAddUserString(groups[i].Key));
            dictionary.OpCode(ILOpCode.Ldtoken);
            // Row 1 is the dictionary itself and rows start at 1, so group 0 is row 2 and, with
            // three groups, the last is row 4. Another method defined before the groups would need
            // this offset changed.
            dictionary.Token(MetadataTokens.MethodDefinitionHandle(i + 2));
            dictionary.OpCode(ILOpCode.Pop);
        }

        dictionary.OpCode(ILOpCode.Ret);
        // Added to the body stream last but named first: a body is found by its offset, while the
        // row follows the order of this list. This insertion is what makes the offset of 2 above
        // true.
        names.Insert(0, (Dictionary, bodies.AddMethodBody(dictionary, maxStack: 8)));

        var staticVoid = new BlobBuilder();
        new BlobEncoder(staticVoid).MethodSignature().Parameters(0, returnType => returnType.Void(), _ => { });
        BlobHandle signature = metadata.GetOrAddBlob(staticVoid);
        MethodDefinitionHandle first = default;
        foreach (var (name, body) in names)
        {
            var handle = metadata.AddMethodDefinition(MethodAttributes.Public | MethodAttributes.Static, MethodImplAttributes.IL,
                metadata.GetOrAddString(name), signature, body, default);
            // Keeps the handle of the first row only. The list holds at least the dictionary, so
            // this is set even when there are no groups.
            first = first.IsNil ? handle : first;
        }

        // A type owns the methods from its first one up to the next type's, or to the end of the
        // table. As the only type here, the module type therefore owns them all, which makes them
        // global. Field row 1 in an empty table means that it has no fields.
        metadata.AddTypeDefinition(default, default, metadata.GetOrAddString("<Module>"), default,
            MetadataTokens.FieldDefinitionHandle(1), first);
        string assemblyName = Path.GetFileNameWithoutExtension(path);
        metadata.AddModule(0, metadata.GetOrAddString(assemblyName + ".dll"), metadata.GetOrAddGuid(Guid.Empty), default, default);
        metadata.AddAssembly(metadata.GetOrAddString(assemblyName), new Version(1, 0), default, default, default, AssemblyHashAlgorithm.None);

        var image = new BlobBuilder();
        // The content id is a constant, since the builder's default one comes from the clock and
        // would change the file at each run even for the same methods.
        new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(metadata), bodies.Builder,
            deterministicIdProvider: content => new BlobContentId(Guid.Empty, 0)).Serialize(image);
        // The full path is taken first because a bare name such as out.mibc has an empty folder
        // part, which CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Creating the file empties an old one, so it comes after the image is complete: an error
        // while encoding leaves the previous profile as it was.
        using var file = File.Create(path);
        image.WriteContentTo(file);
    }

    /// <summary>Turns methods and types into references of the profile's own metadata, each made once.</summary>
    private sealed class Writer
    {
        /// <summary>
        /// These two caches keep one reference row for each assembly and type. Member references,
        /// type specifications and method specifications are not cached, and each call to Token
        /// adds new ones.
        /// </summary>
        private readonly Dictionary<Assembly, AssemblyReferenceHandle> _assemblies = [];
        private readonly Dictionary<Type, TypeReferenceHandle> _types = [];

        public MetadataBuilder Metadata { get; } = new();

        /// <summary>The assembly that defines the method first, then those of its type arguments.</summary>
        public string AssembliesOf(CompiledMethod method)
        {
            // The result is the group key, and its order counts: a method of assembly A with an
            // argument from B gives "A;B", and the reverse gives "B;A", another group. An assembly
            // already listed is not repeated.
            var names = new List<string> { method.Definition.DeclaringType!.Assembly.GetName().Name! };
            foreach (CompiledType argument in method.TypeArguments.Concat(method.MethodArguments))
                AddAssemblies(argument, names);
            return string.Join(';', names);
        }

        public EntityHandle? Token(CompiledMethod method)
        {
            // The encoding callbacks run at once inside these calls, so a NotSupportedException
            // from deep within a signature arrives here. Rows added before it, such as the owner's
            // type specification, stay in the metadata unused.
            try
            {
                MethodBase definition = method.Definition;
                Type owner = definition.DeclaringType!;
                // A method of a generic type hangs on a type specification that carries the actual
                // arguments; any other hangs on the plain type reference.
                EntityHandle parent = method.TypeArguments.Length == 0 ? TypeOf(owner) : Metadata.AddTypeSpecification(Blob(encoder =>
                    Instantiate(encoder.TypeSpecificationSignature(), owner, method.TypeArguments)));
                // The signature is the declared one, with parameters still open, since that is
                // what a member reference is matched by. Add on a List`1 of int is written as
                // taking the type's parameter 0, and int appears only in the parent.
                var reference = Metadata.AddMemberReference(parent, Metadata.GetOrAddString(definition.Name), Signature(definition));
                return method.MethodArguments.Length == 0 ? reference : Metadata.AddMethodSpecification(reference, Blob(encoder =>
                {
                    var arguments = encoder.MethodSpecificationSignature(method.MethodArguments.Length);
                    foreach (CompiledType argument in method.MethodArguments)
                        Encode(arguments.AddArgument(), argument);
                }));
            }
            catch (NotSupportedException)
            {
                // A signature that this profile cannot write, such as one with a function pointer: that method stays compiled at its call.
                return null;
            }
        }

        private static void AddAssemblies(CompiledType type, List<string> names)
        {
            switch (type)
            {
                case CompiledType.Named named:
                    string name = named.Definition.Assembly.GetName().Name!;
                    if (!names.Contains(name))
                        names.Add(name);
                    // The arguments are visited even if the type's own assembly was already
                    // listed, as they may come from others.
                    foreach (CompiledType argument in named.Arguments)
                        AddAssemblies(argument, names);
                    break;
                case CompiledType.ArrayOf array:
                    AddAssemblies(array.Element, names);
                    break;
            }
        }

        private BlobHandle Signature(MethodBase method)
        {
            ParameterInfo[] parameters = method.GetParameters();
            return Blob(encoder => encoder
                .MethodSignature(SignatureCallingConvention.Default, method.IsGenericMethodDefinition ? method.GetGenericArguments().Length : 0,
                    isInstanceMethod: !method.IsStatic)
                .Parameters(parameters.Length, returnType =>
                {
                    if (method is MethodInfo info)
                    {
                        // Modifiers are part of what a signature is matched by, as with the one on
                        // an init-only setter's return, and they stand before the type in the
                        // blob, so they are written first.
                        Modifiers(returnType.CustomModifiers(), info.ReturnParameter);
                        if (info.ReturnType == typeof(void))
                            returnType.Void();
                        else
                            Encode(returnType.Type(info.ReturnType.IsByRef), info.ReturnType.IsByRef ? info.ReturnType.GetElementType()! : info.ReturnType);
                    }
                    else
                    {
                        // A constructor is no MethodInfo and has no return type to ask for; in
                        // metadata it returns void.
                        returnType.Void();
                    }
                }, list =>
                {
                    foreach (ParameterInfo parameter in parameters)
                    {
                        var encoder = list.AddParameter();
                        Modifiers(encoder.CustomModifiers(), parameter);
                        Type type = parameter.ParameterType;
                        Encode(encoder.Type(type.IsByRef), type.IsByRef ? type.GetElementType()! : type);
                    }
                }));
        }

        private void Modifiers(CustomModifiersEncoder encoder, ParameterInfo parameter)
        {
            foreach (Type required in parameter.GetRequiredCustomModifiers())
                encoder.AddModifier(TypeOf(required), isOptional: false);
            foreach (Type optional in parameter.GetOptionalCustomModifiers())
                encoder.AddModifier(TypeOf(optional), isOptional: true);
        }

        /// <summary>A type of a declared signature, in terms of its generic parameters.</summary>
        private void Encode(SignatureTypeEncoder encoder, Type type)
        {
            if (type.IsGenericParameter)
            {
                // Parameters of the type and of the method are numbered apart, each from 0. A
                // nested type counts its outer type's parameters first, so in Box`1+Inner`1 the
                // inner one has position 1.
                if (type.DeclaringMethod == null)
                    encoder.GenericTypeParameter(type.GenericParameterPosition);
                else
                    encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            }
            else if (type.IsByRef || type.IsFunctionPointer || type.IsUnmanagedFunctionPointer)
            {
                throw new NotSupportedException($"{type} inside a signature");
            }
            else if (type.IsPointer)
            {
                Encode(encoder.Pointer(), type.GetElementType()!);
            }
            else if (type.IsSZArray)
            {
                Encode(encoder.SZArray(), type.GetElementType()!);
            }
            else if (type.IsArray)
            {
                encoder.Array(out var element, out var shape);
                Encode(element, type.GetElementType()!);
                shape.Shape(type.GetArrayRank(), [], []);
            }
            else if (PrimitiveOf(type) is { } primitive)
            {
                encoder.PrimitiveType(primitive);
            }
            else if (type.IsGenericType && !type.IsGenericTypeDefinition)
            {
                Type[] arguments = type.GetGenericArguments();
                var list = encoder.GenericInstantiation(TypeOf(type.GetGenericTypeDefinition()), arguments.Length, type.IsValueType);
                foreach (Type argument in arguments)
                    Encode(list.AddArgument(), argument);
            }
            else
            {
                encoder.Type(TypeOf(type), type.IsValueType);
            }
        }

        /// <summary>A type that the compiler compiled for: a real type, an array, or the stand-in for all references.</summary>
        private void Encode(SignatureTypeEncoder encoder, CompiledType type)
        {
            switch (type)
            {
                case CompiledType.Shared:
                    // The type is internal to the core library, so it is looked up by name; a
                    // runtime without it makes this throw.
                    encoder.Type(TypeOf(typeof(object).Assembly.GetType("System.__Canon", throwOnError: true)!), isValueType: false);
                    break;
                case CompiledType.ArrayOf { Rank: 1 } array:
                    Encode(encoder.SZArray(), array.Element);
                    break;
                case CompiledType.ArrayOf array:
                    encoder.Array(out var element, out var shape);
                    Encode(element, array.Element);
                    shape.Shape(array.Rank, [], []);
                    break;
                case CompiledType.Named { Arguments.Length: 0 } named:
                    // Goes through the overload for reflection types so that int and the like
                    // become primitive codes, not type references.
                    Encode(encoder, named.Definition);
                    break;
                case CompiledType.Named named:
                    Instantiate(encoder, named.Definition, named.Arguments);
                    break;
            }
        }

        private void Instantiate(SignatureTypeEncoder encoder, Type definition, CompiledType[] arguments)
        {
            // The count covers outer types too: Box`1+Inner`1[System.__Canon,int] is one
            // instantiation with two arguments.
            var list = encoder.GenericInstantiation(TypeOf(definition), arguments.Length, definition.IsValueType);
            foreach (CompiledType argument in arguments)
                Encode(list.AddArgument(), argument);
        }

        /// <summary>
        /// Native integers are tested before the switch because they count as primitive but have no
        /// type code of their own. Enums are not primitive, so they give null and keep their own
        /// type reference instead of turning into their underlying integer.
        /// </summary>
        private static PrimitiveTypeCode? PrimitiveOf(Type type) =>
            type == typeof(object) ? PrimitiveTypeCode.Object
            : type == typeof(string) ? PrimitiveTypeCode.String
            : type == typeof(nint) ? PrimitiveTypeCode.IntPtr
            : type == typeof(nuint) ? PrimitiveTypeCode.UIntPtr
            : type == typeof(TypedReference) ? PrimitiveTypeCode.TypedReference
            : type.IsPrimitive ? Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => PrimitiveTypeCode.Boolean,
                TypeCode.Char => PrimitiveTypeCode.Char,
                TypeCode.SByte => PrimitiveTypeCode.SByte,
                TypeCode.Byte => PrimitiveTypeCode.Byte,
                TypeCode.Int16 => PrimitiveTypeCode.Int16,
                TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
                TypeCode.Int32 => PrimitiveTypeCode.Int32,
                TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
                TypeCode.Int64 => PrimitiveTypeCode.Int64,
                TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
                TypeCode.Single => PrimitiveTypeCode.Single,
                TypeCode.Double => PrimitiveTypeCode.Double,
                _ => null,
            }
            : null;

        private TypeReferenceHandle TypeOf(Type type)
        {
            if (_types.TryGetValue(type, out var known))
                return known;
            // A nested type is scoped by its declaring type, and only the outermost one names an
            // assembly and a namespace. For Ns.Box`1+Inner`1, the reference to Box`1 is made first
            // with Ns, then Inner`1 under it with no namespace.
            EntityHandle scope = type.IsNested ? TypeOf(type.DeclaringType!) : AssemblyOf(type.Assembly);
            var handle = Metadata.AddTypeReference(scope, type.IsNested ? default : Metadata.GetOrAddString(type.Namespace ?? ""),
                Metadata.GetOrAddString(type.Name));
            _types[type] = handle;
            return handle;
        }

        private AssemblyReferenceHandle AssemblyOf(Assembly assembly)
        {
            if (_assemblies.TryGetValue(assembly, out var known))
                return known;
            AssemblyName name = assembly.GetName();
            byte[] token = name.GetPublicKeyToken() ?? [];
            // The flags stay at their default, which marks the blob as a public key token and not
            // a full key. An assembly without a token or culture gets empty handles for them.
            var handle = Metadata.AddAssemblyReference(Metadata.GetOrAddString(name.Name!), name.Version ?? new Version(0, 0),
                name.CultureName is { Length: > 0 } culture ? Metadata.GetOrAddString(culture) : default,
                token.Length == 0 ? default : Metadata.GetOrAddBlob(token), default, default);
            _assemblies[assembly] = handle;
            return handle;
        }

        private BlobHandle Blob(Action<BlobEncoder> write)
        {
            // Each signature has a builder of its own, so one that fails halfway never reaches the
            // heap. Equal bytes share one heap entry.
            var builder = new BlobBuilder();
            write(new BlobEncoder(builder));
            return Metadata.GetOrAddBlob(builder);
        }
    }
}
