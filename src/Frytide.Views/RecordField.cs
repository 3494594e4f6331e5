using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Frytide.Views;

/// <summary>One field or auto-property of an event record, with what Create and Release do with it.</summary>
internal sealed class RecordField
{
    private const string LeftOutAttribute = "QFNotInCreateAttribute";
    private const string StampAttribute = "QFStampedAttribute";

    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
        SymbolDisplayFormat.FullyQualifiedFormat.MiscellaneousOptions | SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    private RecordField(string name, ITypeSymbol type, bool owned, bool leftOut, bool stamped, string? initialValue)
    {
        Name = name;
        Type = type.ToDisplayString(TypeFormat);
        Owned = owned;
        InCreate = !leftOut && !stamped;
        Stamped = stamped;
        Holds = type.IsReferenceType;
        ResetValue = initialValue ?? "default!";
        if (owned && type is INamedTypeSymbol { Name: "List", TypeArguments.Length: 1 } list)
        {
            ElementType = list.TypeArguments[0].ToDisplayString(TypeFormat);
        }

        Parameter = ParameterName(name);
    }

    public string Name { get; }

    public string Type { get; }

    /// <summary>A collection made with the record, which Create fills from a sequence and Release empties.</summary>
    public bool Owned { get; }

    public string? ElementType { get; }

    public bool InCreate { get; }

    /// <summary>Set to the clock's milliseconds when the record is created.</summary>
    public bool Stamped { get; }

    /// <summary>Whether the field holds a reference, which Release drops so that the pool keeps nothing alive.</summary>
    public bool Holds { get; }

    /// <summary>What Release puts back: the field's own initial text, such as an empty string, or nothing.</summary>
    public string ResetValue { get; }

    public string Parameter { get; }

    public static RecordField? Read(ISymbol member, CancellationToken cancellation)
    {
        if (member.IsStatic || member.IsImplicitlyDeclared)
        {
            return null;
        }

        bool leftOut = member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == LeftOutAttribute);
        bool stamped = member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == StampAttribute);
        switch (member)
        {
            case IFieldSymbol { IsConst: false, AssociatedSymbol: null } field:
                {
                    var declarator = field.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax(cancellation) as VariableDeclaratorSyntax;
                    return new RecordField(field.Name, field.Type, field.IsReadOnly, leftOut, stamped, Literal(declarator?.Initializer));
                }

            case IPropertySymbol { IsIndexer: false } property
                when property.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax(cancellation) is PropertyDeclarationSyntax syntax
                    && IsAuto(syntax):
                return new RecordField(property.Name, property.Type, property.SetMethod is null, leftOut, stamped, Literal(syntax.Initializer));
            default:
                return null;
        }
    }

    private static bool IsAuto(PropertyDeclarationSyntax syntax) =>
        syntax.ExpressionBody is null && syntax.AccessorList is { } accessors
        && accessors.Accessors.All(accessor => accessor.Body is null && accessor.ExpressionBody is null);

    /// <summary>The initial value when it is a plain literal, such as an empty string, which Release restores.</summary>
    private static string? Literal(EqualsValueClauseSyntax? initializer) =>
        initializer?.Value is LiteralExpressionSyntax literal && !literal.IsKind(SyntaxKind.NullLiteralExpression) ? literal.ToString() : null;

    /// <summary>The parameter that stands for the field: `mGResult` gives `gResult`, `food_list` gives `foodList`.</summary>
    private static string ParameterName(string field)
    {
        string name = field.StartsWith("m_", StringComparison.Ordinal) ? field.Substring(2)
            : field.Length > 1 && field[0] == 'm' && char.IsUpper(field[1]) ? field.Substring(1)
            : field.TrimStart('_');
        string[] words = name.Split(['_'], StringSplitOptions.RemoveEmptyEntries);
        string camel = string.Concat(words.Select((word, index) =>
            (index == 0 ? char.ToLowerInvariant(word[0]) : char.ToUpperInvariant(word[0])) + word.Substring(1)));
        return SyntaxFacts.GetKeywordKind(camel) != SyntaxKind.None ? "@" + camel : camel;
    }
}
