/*
 * Finds classes that derive from the pooled base, collects their fields and adds a source file
 * with the missing Create and Release. Initialize sets up the pipeline: Read turns a class
 * declaration into an EventRecord, or null for a class that is no record, and Write checks that
 * record and hands it to EventRecordWriter. Records that cannot be written are reported as compile
 * errors instead.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Frytide.Views;

/// <summary>
/// Writes the <c>Create</c> and <c>Release</c> of every pooled event record from the fields it declares, so that a record is
/// only its fields: <c>Create</c> takes them in order, the base records' first, and <c>Release</c> drops what they hold.
/// </summary>
[Generator]
public sealed class EventRecordGenerator : IIncrementalGenerator
{
    private const string PooledBase = "QFPooledGameEvent";

    private static readonly DiagnosticDescriptor NotPartial = new(
        "EV001", "Event record not partial", "The event record {0} has fields, so it must be partial for its Create and Release to be written",
        "Events", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor UnknownCollection = new(
        "EV002", "Event record holds a collection it cannot fill", "{0} is a collection that the record owns, and only a List can be filled by Create",
        "Events", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor Nested = new(
        "EV003", "Event record nested", "The event record {0} lies inside another type; declare it in its namespace",
        "Events", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The first function looks at syntax alone and passes only classes with a base list, which
        // keeps the costlier symbol lookup in Read away from the rest.
        var records = context.SyntaxProvider.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                static (syntax, cancellation) => Read((ClassDeclarationSyntax)syntax.Node, syntax.SemanticModel, cancellation))
            .Where(static record => record is not null);

        context.RegisterSourceOutput(records, static (output, record) => Write(output, record!));
    }

    private static EventRecord? Read(ClassDeclarationSyntax syntax, SemanticModel model, CancellationToken cancellation)
    {
        if (model.GetDeclaredSymbol(syntax, cancellation) is not { } type || SelfType(type) is not { } self)
        {
            return null;
        }

        var record = new EventRecord(type, syntax, self);
        // Climbs from the class to the pooled base and stops short of it, so the pool's own
        // members never count as record fields.
        for (INamedTypeSymbol? next = type; next is not null && !IsPooledBase(next); next = next.BaseType)
        {
            var fields = next.Equals(type, SymbolEqualityComparer.Default) ? record.Own : new List<RecordField>();
            foreach (ISymbol member in next.GetMembers())
            {
                if (RecordField.Read(member, cancellation) is { } field)
                {
                    fields.Add(field);
                }
            }

            if (!ReferenceEquals(fields, record.Own))
            {
                // Inserting at the front turns the upward climb into furthest-first order. If C
                // derives from B and B from A, B's fields go in first and A's then go before them,
                // giving A, B, with C's kept apart in Own.
                record.Inherited.InsertRange(0, fields);
            }
        }

        return record;
    }

    /// <summary>The record type that the pool of this class hands out, or none when the class is no event record.</summary>
    private static ITypeSymbol? SelfType(INamedTypeSymbol type)
    {
        if (IsPooledBase(type))
        {
            return null;
        }

        for (INamedTypeSymbol? next = type.BaseType; next is not null; next = next.BaseType)
        {
            if (IsPooledBase(next))
            {
                // For a class Hit deriving from QFPooledGameEvent<Hit> this is Hit; for a generic
                // base record that passes on its own T, it is the type parameter T.
                return next.TypeArguments[0];
            }
        }

        return null;
    }

    /// <summary>
    /// Compares the name and the single type parameter, not the namespace.
    /// </summary>
    private static bool IsPooledBase(INamedTypeSymbol type) => type.Name == PooledBase && type.Arity == 1;

    private static void Write(SourceProductionContext output, EventRecord record)
    {
        // Only the class's own fields call for new methods; a record that adds none gets nothing
        // written, whatever it inherits. A hand-written method of the same name, with any
        // parameters, also suppresses its generated one.
        bool writesCreate = !record.Declares("Create") && record.Own.Any(field => field.InCreate);
        bool writesRelease = !record.Declares("Release") && record.Own.Any(field => field.Holds);
        if (!writesCreate && !writesRelease)
        {
            return;
        }

        string name = record.Type.Name;
        Location location = record.Syntax.Identifier.GetLocation();
        // The checks start here, after the early return, so a nested or non-partial class that
        // needs no code raises no error. The first problem found is reported and ends the work on
        // this record.
        if (record.Type.ContainingType is not null)
        {
            output.ReportDiagnostic(Diagnostic.Create(Nested, location, name));
            return;
        }

        if (!record.Syntax.Modifiers.Any(SyntaxKind.PartialKeyword))
        {
            output.ReportDiagnostic(Diagnostic.Create(NotPartial, location, name));
            return;
        }

        // Inherited fields are checked too, because Create takes them along with the class's own.
        foreach (RecordField field in record.Inherited.Concat(record.Own).Where(field => field.Owned && field.ElementType is null))
        {
            output.ReportDiagnostic(Diagnostic.Create(UnknownCollection, location, field.Name));
            return;
        }

        var writer = new EventRecordWriter(record);
        // Source names must be unique within a generator, so the number of type parameters is
        // added to tell Hit from Hit<T>, which becomes Hit`1.
        string typeParameters = record.Type.TypeParameters.Length == 0 ? "" : $"`{record.Type.TypeParameters.Length}";
        output.AddSource($"{record.Type.ContainingNamespace.ToDisplayString()}.{name}{typeParameters}.g.cs",
            writer.Write(writesCreate, writesRelease));
    }
}
