using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tumblewick.Game.Tests.Core;

/// <summary>What a name in the game's code names.</summary>
public enum NameKind
{
    Clip,
    /// <summary>A sound of content/sounds, by its own name.</summary>
    Sound,
    /// <summary>A sound of the bank, which code names as a member of <c>SFX</c>.</summary>
    BankSound,
    Text,
}

/// <summary>A name that the game's code gives as a constant, and where.</summary>
public readonly record struct NameInCode(NameKind Kind, string Name, string File, int Line)
{
    public override string ToString() => $"{File}:{Line}: {Kind.ToString().ToLowerInvariant()} '{Name}'";
}

/// <summary>
/// Reads the game's source, and finds the clip, sound and text names that it hands to the engine as constants: literals,
/// constants and the values of fields and properties, also through the game's own methods that pass a name on.
/// </summary>
public sealed class NamesInCode
{
    /// <summary>The engine's methods that take a name, by type, method and parameter.</summary>
    private static readonly (string Type, string Method, string Parameter, NameKind Kind)[] engineSinks =
    [
        ("Tumblewick.Engine.Rigs.Rig", "Play", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Rig", "Queue", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Rig", "Once", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Rig", "Loop", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Rig", "ThenOnce", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Rig", "ThenLoop", "name", NameKind.Clip),
        ("Tumblewick.Engine.Rigs.Figure", "LengthOf", "clip", NameKind.Clip),
        ("Tumblewick.Engine.Audio.AudioClip", "Find", "name", NameKind.Sound),
        ("Tumblewick.Engine.Audio.AudioClip", "Load", "name", NameKind.Sound),
        ("Tumblewick.Engine.Localisation.Localiser", "Get", "key", NameKind.Text),
    ];

    private const string BankNames = "Tumblewick.Game.Core.SFX";

    private readonly CSharpCompilation compilation;
    private readonly string root;
    private readonly Dictionary<IMethodSymbol, Dictionary<int, NameKind>> sinks = new(SymbolEqualityComparer.Default);

    private NamesInCode(string root, CSharpCompilation compilation) => (this.root, this.compilation) = (root, compilation);

    /// <summary>The names found, each once for each place that names it.</summary>
    public List<NameInCode> Found { get; } = [];

    /// <summary>Names handed over that are made up as the game runs, and so cannot be checked here.</summary>
    public List<string> Unresolved { get; } = [];

    /// <summary>Scans the C# files under <paramref name="folder"/> (relative to <paramref name="root"/>), compiled against the engine.</summary>
    public static NamesInCode Scan(string root, string folder, string globalUsings, params IEnumerable<string> extraSources)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var files = Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains("/obj/", StringComparison.Ordinal) && !path.Contains("/bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        var trees = files.Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, Path.GetRelativePath(root, path)))
            .Append(CSharpSyntaxTree.ParseText(globalUsings, options, "GlobalUsings.cs"))
            .Concat(extraSources.Select(source => CSharpSyntaxTree.ParseText(source, options)));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !Path.GetFileName(path).StartsWith("Tumblewick.", StringComparison.Ordinal))
            .Append(typeof(Rig).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Scanned", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var scan = new NamesInCode(root, compilation);
        scan.Run();
        return scan;
    }

    /// <summary>Errors that would make the scan miss what it should see: the source must compile.</summary>
    public IEnumerable<string> CompileErrors => compilation.GetDiagnostics()
        .Where(each => each.Severity == DiagnosticSeverity.Error && each.Id != "CS8795" && each.Id != "CS0234")
        .Select(each => each.ToString());

    private void Run()
    {
        var invocations = compilation.SyntaxTrees
            .Select(tree => (Model: compilation.GetSemanticModel(tree), Root: tree.GetRoot()))
            .SelectMany(each => each.Root.DescendantNodes().OfType<InvocationExpressionSyntax>().Select(call => (each.Model, Call: call)))
            .Select(each => (each.Model, each.Call, Method: each.Model.GetSymbolInfo(each.Call).Symbol as IMethodSymbol))
            .Where(each => each.Method is not null)
            .ToList();
        foreach (var (type, method, parameter, kind) in engineSinks)
            foreach (var candidate in compilation.GetTypeByMetadataName(type)?.GetMembers(method).OfType<IMethodSymbol>() ?? [])
                if (candidate.Parameters.FirstOrDefault(each => each.Name == parameter) is { } taken)
                    AddSink(candidate, taken.Ordinal, kind);

        // A method of the game that passes a parameter on to a name is one that takes a name itself: repeat until none is new.
        var seen = new HashSet<(SyntaxNode, int)>();
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (model, call, method) in invocations)
                foreach (var (ordinal, kind) in SinkOf(method!).ToList())
                    if (Argument(call, method!, ordinal) is { } argument && seen.Add((argument, ordinal)))
                        grew |= Resolve(model, argument, kind, []);
        }
        FindBankNames();
    }

    private Dictionary<int, NameKind> SinkOf(IMethodSymbol method)
    {
        for (var each = method.ReducedFrom ?? method; each is not null; each = each.OverriddenMethod)
            if (sinks.TryGetValue(each.OriginalDefinition, out var taken))
                return taken;
        return [];
    }

    /// <summary>A call of the method that an override overrides may come to the override, so it takes the name too.</summary>
    private bool AddSink(IMethodSymbol method, int ordinal, NameKind kind)
    {
        var grew = false;
        for (IMethodSymbol? each = method.OriginalDefinition; each is not null; each = each.OverriddenMethod?.OriginalDefinition)
        {
            var taken = sinks.TryGetValue(each, out var known) ? known : sinks[each] = [];
            grew |= taken.TryAdd(ordinal, kind);
        }
        return grew;
    }

    private static ExpressionSyntax? Argument(InvocationExpressionSyntax call, IMethodSymbol method, int ordinal)
    {
        var parameter = (method.ReducedFrom is null ? method : method.ReducedFrom).Parameters[ordinal];
        if (method.ReducedFrom is not null)
        {
            if (ordinal == 0)
                return (call.Expression as MemberAccessExpressionSyntax)?.Expression;
            ordinal--;
        }
        var arguments = call.ArgumentList.Arguments;
        if (arguments.FirstOrDefault(each => each.NameColon?.Name.Identifier.Text == parameter.Name) is { } named)
            return named.Expression;
        return ordinal < arguments.Count && arguments[ordinal].NameColon is null ? arguments[ordinal].Expression : null;
    }

    /// <summary>Records the names that an expression can stand for. True if it found a method that takes a name.</summary>
    private bool Resolve(SemanticModel model, ExpressionSyntax expression, NameKind kind, HashSet<ISymbol> following)
    {
        var values = new List<(string Value, SyntaxNode At)>();
        var grew = Collect(model, expression, kind, following, [], values);
        foreach (var (value, at) in values)
            Add(kind, value, at);
        return grew;
    }

    /// <summary>
    /// Adds what an expression can stand for to <paramref name="values"/>, where the code that names each stands. Within a
    /// method of the game that makes a name of its arguments, <paramref name="given"/> holds what they can be.
    /// </summary>
    private bool Collect(SemanticModel model, ExpressionSyntax expression, NameKind kind, HashSet<ISymbol> following,
        Dictionary<IParameterSymbol, List<(string, SyntaxNode)>> given, List<(string Value, SyntaxNode At)> values)
    {
        if (model.GetConstantValue(expression) is { HasValue: true, Value: string constant })
        {
            values.Add((constant, expression));
            return false;
        }
        bool Each(IEnumerable<ExpressionSyntax> parts) => parts.Aggregate(false, (grew, part) => grew | Collect(model, part, kind, following, given, values));
        switch (expression)
        {
            case ParenthesizedExpressionSyntax inner:
                return Each([inner.Expression]);
            case ConditionalExpressionSyntax choice:
                return Each([choice.WhenTrue, choice.WhenFalse]);
            case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } either:
                return Each([either.Left, either.Right]);
            case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression } joined:
                var (left, right) = (new List<(string Value, SyntaxNode At)>(), new List<(string Value, SyntaxNode At)>());
                var grew = Collect(model, joined.Left, kind, following, given, left) | Collect(model, joined.Right, kind, following, given, right);
                if (left.Count == 0 || right.Count == 0)
                    Unresolved.Add($"{Where(expression)}: {expression}");
                values.AddRange(left.SelectMany(first => right.Select(second => (first.Value + second.Value, first.At))));
                return grew;
            case SwitchExpressionSyntax arms:
                return Each(arms.Arms.Select(arm => arm.Expression));
            case CollectionExpressionSyntax items:
                return Each(items.Elements.OfType<ExpressionElementSyntax>().Select(item => item.Expression));
            case InitializerExpressionSyntax items:
                return Each(items.Expressions);
            case ArrayCreationExpressionSyntax { Initializer: { } items }:
                return Each([items]);
            case ImplicitArrayCreationExpressionSyntax { Initializer: { } items }:
                return Each([items]);
            case ElementAccessExpressionSyntax element:
                return Each([element.Expression]);
            case LiteralExpressionSyntax { RawKind: (int)SyntaxKind.NullLiteralExpression }:
                return false;
        }
        var symbol = model.GetSymbolInfo(expression).Symbol;
        if (symbol is IParameterSymbol known && given.TryGetValue(known, out var passed))
        {
            values.AddRange(passed);
            return false;
        }
        // What is followed already, such as an override's call of the property it overrides, is found where it was met first.
        if (symbol is not null && !following.Add(symbol))
            return false;
        switch (symbol)
        {
            case IParameterSymbol { ContainingSymbol: IMethodSymbol { MethodKind: not MethodKind.AnonymousFunction and not MethodKind.LambdaMethod } method } parameter:
                return AddSink(method, parameter.Ordinal, kind);
            case IFieldSymbol or IPropertySymbol or ILocalSymbol:
                var declared = ValuesOf(symbol).ToList();
                if (declared.Count == 0)
                    Unresolved.Add($"{Where(expression)}: {expression}");
                return declared.Aggregate(false, (grew, value) => grew | Collect(compilation.GetSemanticModel(value.SyntaxTree), value, kind, following, given, values));
            case IMethodSymbol method when expression is InvocationExpressionSyntax call
                && method.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is MethodDeclarationSyntax { ExpressionBody.Expression: { } body }:
                // A method of the game that makes a name, such as a clip's armed form: what it returns for what it is given.
                var arguments = new Dictionary<IParameterSymbol, List<(string, SyntaxNode)>>(SymbolEqualityComparer.Default);
                var grown = false;
                foreach (var parameter in method.Parameters)
                    if (Argument(call, method, parameter.Ordinal) is { } argument)
                    {
                        var each = new List<(string Value, SyntaxNode At)>();
                        grown |= Collect(model, argument, kind, following, given, each);
                        arguments[parameter] = each;
                    }
                return grown | Collect(compilation.GetSemanticModel(body.SyntaxTree), body, kind, following, arguments, values);
            default:
                Unresolved.Add($"{Where(expression)}: {expression}");
                return false;
        }
    }

    /// <summary>What a field, property or local is given where it is declared, and what its overrides return.</summary>
    private IEnumerable<ExpressionSyntax> ValuesOf(ISymbol symbol)
    {
        var declared = symbol is IPropertySymbol property ? Overrides(property).Cast<ISymbol>() : [symbol];
        foreach (var node in declared.SelectMany(each => each.DeclaringSyntaxReferences).Select(reference => reference.GetSyntax()))
            switch (node)
            {
                case VariableDeclaratorSyntax { Initializer.Value: { } value }:
                    yield return value;
                    break;
                case PropertyDeclarationSyntax { ExpressionBody.Expression: { } value }:
                    yield return value;
                    break;
                case PropertyDeclarationSyntax { Initializer.Value: { } value }:
                    yield return value;
                    break;
                case PropertyDeclarationSyntax { AccessorList: { } accessors }:
                    foreach (var getter in accessors.Accessors.Where(each => each.Keyword.IsKind(SyntaxKind.GetKeyword)))
                    {
                        if (getter.ExpressionBody?.Expression is { } body)
                            yield return body;
                        foreach (var returned in getter.Body?.DescendantNodes().OfType<ReturnStatementSyntax>() ?? [])
                            if (returned.Expression is { } value)
                                yield return value;
                    }
                    break;
            }
    }

    private IEnumerable<IPropertySymbol> Overrides(IPropertySymbol property) =>
        compilation.SyntaxTrees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<PropertyDeclarationSyntax>()
            .Where(declaration => declaration.Identifier.Text == property.Name)
            .Select(declaration => compilation.GetSemanticModel(tree).GetDeclaredSymbol(declaration))
            .OfType<IPropertySymbol>()
            .Where(each => Chain(each).Contains(property.OriginalDefinition, SymbolEqualityComparer.Default)));

    private static IEnumerable<IPropertySymbol> Chain(IPropertySymbol property)
    {
        for (IPropertySymbol? each = property; each is not null; each = each.OverriddenProperty)
            yield return each.OriginalDefinition;
    }

    /// <summary>The sounds of the bank, which code names as members of <c>SFX</c>.</summary>
    private void FindBankNames()
    {
        var bank = compilation.GetTypeByMetadataName(BankNames);
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var access in tree.GetRoot().DescendantNodes().OfType<MemberAccessExpressionSyntax>())
                if (model.GetSymbolInfo(access).Symbol is IFieldSymbol { ContainingType: var type, Name: var name } && SymbolEqualityComparer.Default.Equals(type, bank))
                    Add(NameKind.BankSound, name, access);
        }
    }

    private void Add(NameKind kind, string name, SyntaxNode where)
    {
        var line = where.GetLocation().GetLineSpan();
        Found.Add(new(kind, name, line.Path.Replace('\\', '/'), line.StartLinePosition.Line + 1));
    }

    private static string Where(SyntaxNode node) => $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
}
