/*
 * Keeps types of the drawing and window libraries out of what the engine's assembly shows to its
 * users. The first test walks the exported types, their base types, interfaces and visible
 * members, and collects each breach as a sentence, so a failure lists them together. IsVisible
 * picks the members, SignatureOf gives the types they name, and IsHidden judges each type. The
 * second test checks IsHidden itself, as the first would also pass if it found nothing.
 */
using System.Reflection;

namespace Frytide.Engine.Tests.Boundaries;

/// <summary>The game draws through the engine's own types; the drawing and window libraries are the engine's and the hosts' business.</summary>
public class DrawingLibraryTests
{
    private static readonly string[] HiddenLibraries = ["SkiaSharp", "HarfBuzzSharp", "Svg", "ShimSkiaSharp", "SDL"];

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a leak is not
    /// repeated for each subclass.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void NoMemberTheGameCanSeeNamesATypeOfTheDrawingOrWindowLibraries()
    {
        var leaks = new List<string>();
        foreach (Type type in typeof(Screen).Assembly.GetExportedTypes())
        {
            if (type.BaseType is { } parent && IsHidden(parent))
            {
                leaks.Add($"{type.FullName} derives from {parent.FullName}");
            }

            foreach (Type face in type.GetInterfaces())
            {
                if (IsHidden(face))
                {
                    leaks.Add($"{type.FullName} implements {face.FullName}");
                }
            }

            foreach (MemberInfo member in type.GetMembers(Declared))
            {
                if (IsVisible(member))
                {
                    foreach (Type named in SignatureOf(member))
                    {
                        if (IsHidden(named))
                        {
                            leaks.Add($"{type.FullName}.{member.Name} names {named.FullName}");
                        }
                    }
                }
            }
        }

        Assert.Empty(leaks);
    }

    [Fact]
    public void TheCheckSeesALibraryTypeInsideGenericsArraysAndReferences()
    {
        Type canvas = typeof(SkiaSharp.SKCanvas);
        Assert.True(IsHidden(canvas));
        Assert.True(IsHidden(typeof(List<>).MakeGenericType(canvas.MakeArrayType())));
        Assert.True(IsHidden(canvas.MakeByRefType()));
        Assert.True(IsHidden(typeof(ValueTuple<,>).MakeGenericType(typeof(int), canvas)));
        Assert.False(IsHidden(typeof(List<Vector2>)));
        Assert.False(IsHidden(typeof(Screen)));
    }

    /// <summary>
    /// Protected members count as visible, since a subclass in the game can use them. A property
    /// counts as soon as one of its accessors does.
    /// </summary>
    private static bool IsVisible(MemberInfo member) => member switch
    {
        MethodBase method => method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly,
        FieldInfo field => field.IsPublic || field.IsFamily || field.IsFamilyOrAssembly,
        PropertyInfo property => property.GetAccessors(nonPublic: true).Any(IsVisible),
        EventInfo evt => evt.AddMethod is { } add && IsVisible(add),
        Type nested => nested.IsNestedPublic || nested.IsNestedFamily || nested.IsNestedFamORAssem,
        _ => false,
    };

    /// <summary>
    /// Nested types give nothing here, because the exported ones are visited as types of their own.
    /// </summary>
    private static IEnumerable<Type> SignatureOf(MemberInfo member) => member switch
    {
        MethodInfo method => method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType),
        ConstructorInfo constructor => constructor.GetParameters().Select(parameter => parameter.ParameterType),
        FieldInfo field => [field.FieldType],
        PropertyInfo property => property.GetIndexParameters().Select(parameter => parameter.ParameterType).Append(property.PropertyType),
        EventInfo evt => evt.EventHandlerType is { } handler ? [handler] : [],
        _ => [],
    };

    /// <summary>
    /// Unwraps arrays, references and pointers first, then looks into generic arguments, and judges
    /// by assembly name at the end. For List&lt;SKCanvas[]&gt; the argument SKCanvas[] is unwrapped
    /// to SKCanvas, whose library is hidden.
    /// </summary>
    private static bool IsHidden(Type type)
    {
        if (type.HasElementType)
        {
            return IsHidden(type.GetElementType()!);
        }

        if (type.IsGenericType && !type.IsGenericTypeDefinition && type.GetGenericArguments().Any(IsHidden))
        {
            return true;
        }

        string library = type.Assembly.GetName().Name ?? "";
        // Matches the name itself, the name with a dotted ending, or the name followed by a digit,
        // such as SDL3. A library called SvgTools would not match Svg. The length check keeps the
        // index inside the string.
        return HiddenLibraries.Any(hidden => library == hidden || library.StartsWith(hidden + ".", StringComparison.Ordinal)
            || library.StartsWith(hidden, StringComparison.Ordinal) && library.Length > hidden.Length && char.IsDigit(library[hidden.Length]));
    }
}
