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

    public static List<string> Offending(RoomTable table, CSharpCompilation compilation, Func<string, bool>? only = null) =>
        Offending(table, Uses(compilation, only), only);

    /// <summary>Every line against the table of what the files use, sorted; empty when they keep it.</summary>
    public static List<string> Offending(RoomTable table, IReadOnlyList<FileUse> uses, Func<string, bool>? only = null) =>
        uses.Where(u => only == null || only(u.Path)).SelectMany(u => Check(table, u)).Distinct().OrderBy(l => l, StringComparer.Ordinal).ToList();

    /// <summary>
    /// What a file declares and uses, read once from the compilation: its errors, its namespaces and every type it
    /// names, by the file that declares the type (or its namespace, for a type of a library).
    /// </summary>
    public sealed record FileUse(string Path, IReadOnlyList<string> Errors, IReadOnlyList<string> Namespaces,
        IReadOnlyList<(string Type, string? SourcePath, string? Namespace)> Types);

    /// <summary>What each file of the compilation uses (only the paths <paramref name="only"/> takes), read in parallel.</summary>
    public static List<FileUse> Uses(CSharpCompilation compilation, Func<string, bool>? only = null)
    {
        var trees = compilation.SyntaxTrees.Where(t => t.FilePath != ImplicitFile && (only == null || only(t.FilePath))).ToList();
        var uses = new FileUse[trees.Count];
        Parallel.For(0, trees.Count, i => uses[i] = Use(compilation.GetSemanticModel(trees[i]), trees[i]));
        return uses.ToList();
    }

    private static FileUse Use(SemanticModel model, SyntaxTree tree)
    {
        var root = tree.GetRoot();
        // The regular expressions' source generator does not run here, so their partial methods stay without a body.
        var errors = model.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795").Take(3)
            .Select(d => d.GetMessage()).ToList();
        var types = new List<(string, string?, string?)>();
        var seen = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
        {
            if (Target(model.GetSymbolInfo(name).Symbol) is not { } type || !seen.Add(type)) continue;
            var source = type.Locations.FirstOrDefault(l => l.IsInSource);
            types.Add((type.ToDisplayString(), source?.SourceTree!.FilePath, type.ContainingNamespace?.ToDisplayString()));
        }
        return new FileUse(tree.FilePath, errors, DeclaredNamespaces(root).ToList(), types);
    }

    private static IEnumerable<string> Check(RoomTable table, FileUse use)
    {
        var path = use.Path;
        var room = table.OfFile(path);
        if (room == null)
        {
            yield return $"{path}: in no room's folder";
            yield break;
        }
        foreach (var error in use.Errors) yield return $"{path}: does not compile here: {error}";
        // Two rooms may share a namespace (the events' rules and their windows do), so a file's namespace is one of its own room's.
        foreach (var ns in use.Namespaces.Where(ns => !room.Namespaces.Contains(ns)))
        {
            var nsRoom = table.OfNamespace(ns);
            yield return $"{room.Name}: {path} declares namespace {ns}, which is {(nsRoom == null ? "in no room" : "room " + nsRoom.Name)}";
        }
        foreach (var (type, source, ns) in use.Types)
        {
            var to = source != null ? table.OfFile(source) : table.OfNamespace(ns);
            if (to == null || table.Allows(room, to)) continue;
            yield return $"{room.Name}: {path} -> {to.Name}: {type}";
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
