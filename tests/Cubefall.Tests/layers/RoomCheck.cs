using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Cubefall.Tests.Layers;

/// <summary>
/// Checks source files against a room table: each file's namespaces belong to the room of its folder, and every
/// name a file uses (a type, a member, a constant, an enum value, a name in nameof, an attribute argument, a
/// constraint) belongs to its own room or to one its row allows. It reads the code, not the compiled assembly,
/// so nothing the compiler folds away (constants, enum values, nameof) escapes it.
/// </summary>
public static class RoomCheck
{
    /// <summary>A source file by its path under src/ ('/' separated).</summary>
    public sealed record SourceFile(string Path, string Text);

    // The SDK's implicit usings of a library project.
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
        "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    /// <summary>The files as one compilation (with the SDK's implicit usings), to check against tables.</summary>
    public static CSharpCompilation Compile(IReadOnlyList<SourceFile> files, IEnumerable<MetadataReference> references)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        return CSharpCompilation.Create("rooms", [.. trees, CSharpSyntaxTree.ParseText(ImplicitUsings, options, ImplicitFile)],
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                allowUnsafe: true));
    }

    private const string ImplicitFile = "(implicit usings)";

    /// <summary>Every line against the table, sorted; empty when the files keep it. <paramref name="only"/>: the paths to check.</summary>
    public static List<string> Offending(RoomTable table, IReadOnlyList<SourceFile> files, IEnumerable<MetadataReference> references) =>
        Offending(table, Compile(files, references));

    public static List<string> Offending(RoomTable table, CSharpCompilation compilation, Func<string, bool>? only = null)
    {
        var trees = compilation.SyntaxTrees.Where(t => t.FilePath != ImplicitFile && (only == null || only(t.FilePath))).ToList();
        var result = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(trees, tree =>
        {
            foreach (var line in Check(table, compilation.GetSemanticModel(tree), tree)) result.Add(line);
        });
        return result.Distinct().OrderBy(l => l, StringComparer.Ordinal).ToList();
    }

    private static IEnumerable<string> Check(RoomTable table, SemanticModel model, SyntaxTree tree)
    {
        var path = tree.FilePath;
        var root = tree.GetRoot();
        var room = table.OfFile(path);
        if (room == null)
        {
            yield return $"{path}: in no room's folder";
            yield break;
        }
        // The regular expressions' source generator does not run here, so their partial methods stay without a body.
        foreach (var error in model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795").Take(3))
            yield return $"{path}: does not compile here: {error.GetMessage()}";
        foreach (var ns in DeclaredNamespaces(root))
        {
            var nsRoom = table.OfNamespace(ns);
            if (nsRoom != room) yield return $"{room.Name}: {path} declares namespace {ns}, which is {(nsRoom == null ? "in no room" : "room " + nsRoom.Name)}";
        }
        var seen = new HashSet<string>();
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var symbol = model.GetSymbolInfo(name).Symbol;
            if (Target(symbol) is not { } type) continue;
            var to = RoomOfType(table, type);
            if (to == null || table.Allows(room, to)) continue;
            var line = $"{room.Name}: {path} -> {to.Name}: {type.ToDisplayString()}";
            if (seen.Add(line)) yield return line;
        }
    }

    /// <summary>The outermost type a used symbol belongs to; null for namespaces, locals, parameters and the like.</summary>
    private static INamedTypeSymbol? Target(ISymbol? symbol)
    {
        var type = symbol switch
        {
            null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol
                or ILabelSymbol or IDiscardSymbol or IAliasSymbol => null,
            INamedTypeSymbol t => t,
            IArrayTypeSymbol a => a.ElementType as INamedTypeSymbol,
            _ => symbol.ContainingType,
        };
        if (type == null) return null;
        type = type.OriginalDefinition;
        while (type.ContainingType != null) type = type.ContainingType;
        return type;
    }

    private static Room? RoomOfType(RoomTable table, INamedTypeSymbol type)
    {
        var source = type.Locations.FirstOrDefault(l => l.IsInSource);
        if (source != null) return table.OfFile(source.SourceTree!.FilePath);
        return table.OfNamespace(type.ContainingNamespace?.ToDisplayString());
    }

    private static IEnumerable<string> DeclaredNamespaces(SyntaxNode root)
    {
        foreach (var type in root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Where(t => t.Parent is not BaseTypeDeclarationSyntax))
            yield return Namespace(type);
        foreach (var d in root.DescendantNodes().OfType<DelegateDeclarationSyntax>().Where(t => t.Parent is not BaseTypeDeclarationSyntax))
            yield return Namespace(d);
    }

    private static string Namespace(SyntaxNode node) =>
        string.Join(".", node.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().Reverse().Select(n => n.Name.ToString())) is { Length: > 0 } ns
            ? ns : "(global)";
}
