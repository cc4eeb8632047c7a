using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Afterwar.TextKeys;

/// <summary>
/// Writes the list of text keys the game's code uses into the game itself (<c>Afterwar.UsedTextKeys.All</c>), so
/// the content check can hold the text table to it: the first argument of <c>Texts.Get</c>, <c>Texts.List</c>,
/// <c>Texts.Variants</c> and <c>Texts.In</c>, the two keys of <c>Messager.Say</c> and <c>Messager.Warn</c>, the key of
/// <c>LanguageComponent.Put</c> and the keys given to a messager's <c>nameKey</c> and <c>descKey</c>, each a
/// string literal or a string constant. A key passed on from elsewhere is listed where it is written out.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class UsedTextKeysGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var keys = context.SyntaxProvider.CreateSyntaxProvider(
                (node, _) => node is InvocationExpressionSyntax or AssignmentExpressionSyntax,
                (syntax, _) => KeysOf(syntax.Node, syntax.SemanticModel))
            .SelectMany((found, _) => found)
            .Collect();
        context.RegisterSourceOutput(keys, (output, found) => output.AddSource("UsedTextKeys.g.cs", Source(found)));
    }

    static IEnumerable<(string key, string place)> KeysOf(SyntaxNode node, SemanticModel model)
    {
        var keys = new List<ExpressionSyntax>();
        switch (node)
        {
            case InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } member } call:
                var (first, count) = (owner.Identifier.Text, member.Name.Identifier.Text) switch
                {
                    ("Texts", "Get" or "List" or "Variants" or "In") => (0, 1),
                    ("Messager", "Say" or "Warn") => (1, 2),
                    ("LanguageComponent", "Put") => (1, 1),
                    _ => (0, 0),
                };
                keys.AddRange(call.ArgumentList.Arguments.Skip(first).Take(count).Select(argument => argument.Expression));
                break;
            case AssignmentExpressionSyntax assignment:
                string target = assignment.Left switch
                {
                    IdentifierNameSyntax name => name.Identifier.Text,
                    MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
                    _ => null,
                };
                if (target is "nameKey" or "descKey") keys.Add(assignment.Right);
                break;
        }
        foreach (var key in keys)
        {
            if (model.GetConstantValue(key) is { HasValue: true, Value: string text })
            {
                var line = key.GetLocation().GetLineSpan();
                yield return (text, $"{Path.GetFileName(line.Path)}:{line.StartLinePosition.Line + 1}");
            }
        }
    }

    static string Source(IEnumerable<(string key, string place)> found)
    {
        var source = new StringBuilder()
            .AppendLine("// Made by the build from the game's code: the text keys it uses and where each is first used.")
            .AppendLine("namespace Afterwar;")
            .AppendLine()
            .AppendLine("public static class UsedTextKeys")
            .AppendLine("{")
            .AppendLine("    public static readonly System.Collections.Generic.IReadOnlyDictionary<string, string> All = new System.Collections.Generic.Dictionary<string, string>")
            .AppendLine("    {");
        foreach (var use in found.GroupBy(use => use.key).OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            string place = use.Select(u => u.place).OrderBy(p => p, StringComparer.Ordinal).First();
            source.AppendLine($"        [{SymbolDisplay.FormatLiteral(use.Key, true)}] = {SymbolDisplay.FormatLiteral(place, true)},");
        }
        return source.AppendLine("    };").AppendLine("}").ToString();
    }
}
