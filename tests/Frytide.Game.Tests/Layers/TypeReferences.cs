/*
 * Walks reflection data and raw IL to find which types a given type depends on. Of drives it: the
 * declaration first, then each declared member's signature and, for methods and constructors, the
 * body. Every type found goes through Unwrap, which splits arrays and generics into the plain
 * types they are built from. Results are produced lazily and may repeat, so a caller that needs
 * each type once must remove duplicates itself.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Frytide.Game.Tests.Layers;

/// <summary>Lists the types that a type names: in its declaration, its members' signatures and the code of its methods.</summary>
internal static class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Maps an instruction's numeric value to its description, which is how Body learns the kind of
    /// operand that follows. ToDictionary throws on a duplicate key, so this relies on the platform
    /// giving each opcode its own value.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each named type with where it is named, such as a member's name; nested and generated types count as their outer type.</summary>
    public static IEnumerable<(Type Named, string Where)> Of(Type type)
    {
        foreach (Type named in Declaration(type))
        {
            yield return (named, "its declaration");
        }

        // DeclaredOnly keeps inherited members out, so a base class's dependencies are not charged
        // to this type. Property and event accessors arrive here as methods too, which is how
        // their code gets read.
        foreach (MemberInfo member in type.GetMembers(Declared))
        {
            foreach (Type named in Signature(member))
            {
                yield return (named, member.Name);
            }

            if (member is MethodBase method)
            {
                foreach (Type named in Body(method))
                {
                    yield return (named, member.Name);
                }
            }
        }
    }

    /// <summary>The type itself and its generic arguments and element types.</summary>
    public static IEnumerable<Type> Unwrap(Type type)
    {
        // Arrays, by-ref types and pointers have an element type. Only that is reported, so
        // Foo[][] recurses twice and yields Foo.
        if (type.HasElementType)
        {
            foreach (Type inner in Unwrap(type.GetElementType()!))
            {
                yield return inner;
            }

            yield break;
        }

        // A type parameter such as T names no concrete type, so it ends the recursion with
        // nothing. Its constraints are not looked at.
        if (type.IsGenericParameter)
        {
            yield break;
        }

        // Dictionary<string, Foo[]> yields Dictionary<,>, then string, then Foo. An open
        // definition such as Dictionary<,> yields just itself, because it is not a constructed
        // type.
        yield return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (type.IsConstructedGenericType)
        {
            foreach (Type inner in type.GetGenericArguments().SelectMany(Unwrap))
            {
                yield return inner;
            }
        }
    }

    private static IEnumerable<Type> Declaration(Type type)
    {
        var named = new List<Type>();
        if (type.BaseType is { } parent)
        {
            named.Add(parent);
        }

        // GetInterfaces also returns the interfaces inherited from base types, so those count as
        // named by this type. Attributes are read as data, which avoids running their
        // constructors.
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetCustomAttributesData().Select(attribute => attribute.AttributeType));
        return named.SelectMany(Unwrap);
    }

    /// <summary>
    /// Reads only the types in a member's own shape. Nested types fall to the empty default, and an
    /// indexer's parameters are found through its accessor methods rather than through the
    /// property.
    /// </summary>
    private static IEnumerable<Type> Signature(MemberInfo member)
    {
        IEnumerable<Type> named = member switch
        {
            MethodInfo method => method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType),
            ConstructorInfo constructor => constructor.GetParameters().Select(parameter => parameter.ParameterType),
            FieldInfo field => [field.FieldType],
            PropertyInfo property => [property.PropertyType],
            EventInfo evt => evt.EventHandlerType is { } handler ? [handler] : [],
            _ => [],
        };
        return named.SelectMany(Unwrap);
    }

    /// <summary>The types whose members or tokens the method's code uses, and those of its locals.</summary>
    private static IEnumerable<Type> Body(MethodBase method)
    {
        // Abstract and external methods have no IL body, so they contribute nothing beyond their
        // signature.
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } code)
        {
            yield break;
        }

        foreach (Type local in body.LocalVariables.SelectMany(local => Unwrap(local.LocalType)))
        {
            yield return local;
        }

        // A token inside generic code may refer to the type parameters of the class or the method,
        // and ResolveMember needs both lists to make sense of it. Constructors are never generic
        // methods, so for them the second list is empty.
        Type[] typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : [];
        Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        for (int at = 0; at < code.Length;)
        {
            // An opcode takes one byte, or two when the first is 0xFE. The cast gives the signed
            // value under which the table holds it: the bytes FE 01 become 0xFE01, which is -511
            // as a short.
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            OpCode op = OpCodesByValue[value];
            // Measured from the first operand byte, after the opcode has been passed. The size
            // must be exact, or the next turn of the loop would read operand bytes as an
            // instruction.
            int size = OperandSize(op, code, at);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(code, at);
                MemberInfo? used = null;
                // Resolving is kept apart from the yields because C# forbids yield return inside a
                // try block that has a catch. A token that cannot be resolved leaves used null,
                // matches no case below and is skipped, while the walk goes on.
                try
                {
                    used = method.Module.ResolveMember(token, typeArguments, methodArguments);
                }
                catch (ArgumentException)
                {
                }

                switch (used)
                {
                    // This case must come before the next one: a nested type also has a
                    // DeclaringType and would otherwise be reported as its owner, with an empty
                    // signature.
                    case Type usedType:
                        foreach (Type named in Unwrap(usedType))
                        {
                            yield return named;
                        }

                        break;
                    case { DeclaringType: { } owner }:
                        foreach (Type named in Unwrap(owner))
                        {
                            yield return named;
                        }

                        foreach (Type named in Signature(used))
                        {
                            yield return named;
                        }

                        // Type arguments need not show in the signature. A call to Register<Foo>()
                        // that returns void names Foo only here.
                        if (used is MethodInfo { IsGenericMethod: true } generic)
                        {
                            foreach (Type named in generic.GetGenericArguments().SelectMany(Unwrap))
                            {
                                yield return named;
                            }
                        }

                        break;
                }
            }

            at += size;
        }
    }

    /// <summary>
    /// Gives the number of operand bytes that follow an opcode. The four-byte default covers
    /// tokens, strings, long branch targets and 32-bit numbers, including the float of
    /// ShortInlineR, whose name suggests something smaller.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
