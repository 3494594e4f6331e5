using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Frytide.Views;

/// <summary>A pooled event record class as the generator sees it: its own fields and those of the records it derives from.</summary>
internal sealed class EventRecord(INamedTypeSymbol type, ClassDeclarationSyntax syntax, ITypeSymbol self)
{
    public INamedTypeSymbol Type => type;

    public ClassDeclarationSyntax Syntax => syntax;

    /// <summary>What the record's pool hands out: the class itself, or the type parameter of a generic base record.</summary>
    public ITypeSymbol Self => self;

    public List<RecordField> Own { get; } = [];

    /// <summary>The fields of the base records, the furthest first.</summary>
    public List<RecordField> Inherited { get; } = [];

    /// <summary>Whether the class writes a member of that name itself, because its Create or Release does more than copy.</summary>
    public bool Declares(string member) =>
        type.GetMembers(member).Any(symbol => symbol is IMethodSymbol && !symbol.IsImplicitlyDeclared);
}
