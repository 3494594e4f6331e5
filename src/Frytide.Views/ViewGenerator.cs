/*
 * Turns the XML package files among a project's additional files into C# source during
 * compilation. Initialize only wires the pipeline: each file is parsed on its own, the results are
 * collected and paired with the root namespace, and Generate runs on that pair. Generate builds
 * one ViewLibrary, which reports mistakes through the callback it is given, and lets a ViewWriter
 * produce the text from it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Frytide.Views;

/// <summary>Generates a typed View_ class for every component of the UI packages among a project's additional files.</summary>
[Generator]
public sealed class ViewGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor PackageError =
        new("UI001", "Mistake in a UI package", "{0}", "UI", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // A file without text is parsed as "", which has no root element, so it becomes a
        // PackageFile with an Error.
        var files = context.AdditionalTextsProvider
            .Where(static file => file.Path.EndsWith(".xml", StringComparison.Ordinal))
            .Select(static (file, cancellation) => PackageFile.Parse(file.Path, file.GetText(cancellation)?.ToString() ?? ""))
            .Collect();
        var rootNamespace = context.AnalyzerConfigOptionsProvider.Select(static (options, _) =>
            options.GlobalOptions.TryGetValue("build_property.RootNamespace", out string? name) ? name : "App");

        context.RegisterSourceOutput(files.Combine(rootNamespace), static (output, input) => Generate(output, input.Left, input.Right));
    }

    private static void Generate(SourceProductionContext output, ImmutableArray<PackageFile> files, string rootNamespace)
    {
        void Report(string path, int line, string message)
        {
            var position = new LinePosition(Math.Max(line - 1, 0), 0);
            var location = Location.Create(path, default, new LinePositionSpan(position, position));
            output.ReportDiagnostic(Diagnostic.Create(PackageError, location, message));
        }

        var library = new ViewLibrary(files, rootNamespace + ".Views", Report);
        var writer = new ViewWriter(library);
        foreach (ViewPackage package in library.Packages)
        {
            output.AddSource($"{package.Name}.g.cs", writer.WritePackage(package));
        }

        output.AddSource("_Registration.g.cs", writer.WriteRegistration());
    }
}
