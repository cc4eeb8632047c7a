using System.Text.RegularExpressions;
using Afterwar.Platform;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Afterwar.Tests.Platform;

/// <summary>
/// Keeps the code and the text table in step. The code's keys are read from its source: the first argument of
/// <c>Texts.Get</c>, <c>Texts.List</c> and <c>Texts.Variants</c>, the two keys of <c>Messager.Say</c> and <c>Messager.Warn</c>, the key of <c>LanguageComponent.Put</c> and the keys given to a
/// <see cref="MessagerComponent"/>, each a string literal or a string constant.
/// </summary>
public sealed class TextCoverageTests
{
    /// <summary>The only Cyrillic the code may hold: stored values and legacy words, never a text on screen.</summary>
    static readonly string[] AllowedCyrillic =
    {
        "Грузчик", "ОБЫЧНЫЙ БРОДЯГА",                           // a new record's stored profession and karma title
        "Легкое", "Легкая",                                       // the stored categories of weapons and armour
        "кровотечение", "болезнь", "бодрость", "сонливость",      // effect words of older consumable records
        "аватар", "Слот (", "Слот", "СлотСейф",                  // portrait and cell keys of older saves
        "Сообщение",                                              // a clip's name
        "Батарейки",                                              // the batteries' lookup name, as items store it
        " :: Имя файла не указанно.", " :: Файл не найден: ",     // the sound manager's log lines
    };

    /// <summary>Names that carry a key given elsewhere: the popup helper's parameters and the notice's fields.</summary>
    static readonly HashSet<string> ForwardedKeys = new() { "titleKey", "textKey", "nameKey", "descKey" };

    static readonly Regex Cyrillic = new(@"\p{IsCyrillic}");

    sealed record KeyUse(string Place, string Key);

    /// <summary>One call of the text API: its keys and the placeholder names it fills (null when not written out).</summary>
    sealed record TextCall(string Place, List<string> Keys, HashSet<string> Names);

    static readonly List<SyntaxTree> Sources = Directory
        .EnumerateFiles(Path.Combine(RepositoryFolder.Root, "src"), "*.cs", SearchOption.AllDirectories)
        .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
        .Order(StringComparer.Ordinal)
        .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(RepositoryFolder.Root, file)))
        .ToList();

    static readonly Dictionary<string, string> Constants = Sources
        .SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<FieldDeclarationSyntax>())
        .Where(field => field.Modifiers.Any(SyntaxKind.ConstKeyword))
        .SelectMany(field => field.Declaration.Variables)
        .Where(variable => variable.Initializer?.Value is LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression })
        .GroupBy(variable => variable.Identifier.Text)
        .Where(group => group.Select(Literal).Distinct().Count() == 1)
        .ToDictionary(group => group.Key, group => Literal(group.First()));

    static string Literal(VariableDeclaratorSyntax variable) => ((LiteralExpressionSyntax)variable.Initializer.Value).Token.ValueText;

    static string Place(SyntaxNode node)
    {
        var line = node.GetLocation().GetLineSpan();
        return $"{line.Path}:{line.StartLinePosition.Line + 1}";
    }

    static List<TextCall> Calls { get; } = FindCalls();

    static List<TextCall> FindCalls()
    {
        var calls = new List<TextCall>();
        foreach (var root in Sources.Select(tree => tree.GetRoot()))
        {
            foreach (var invocation in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                if (invocation.Expression is not MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } member) continue;
                int keyCount = (owner.Identifier.Text, member.Name.Identifier.Text) switch
                {
                    ("Texts", "Get" or "List" or "Variants" or "In") => 1,
                    ("Messager", "Say" or "Warn") => 2,
                    ("LanguageComponent", "Put") => 1,
                    _ => 0,
                };
                if (keyCount == 0) continue;
                var arguments = invocation.ArgumentList.Arguments;
                int firstKey = owner.Identifier.Text is "Messager" or "LanguageComponent" ? 1 : 0;
                var keys = arguments.Skip(firstKey).Take(keyCount).Select(a => a.Expression).ToList();
                var values = arguments.Skip(firstKey + keyCount).Select(a => a.Expression).ToList();
                calls.Add(new TextCall(Place(invocation), keys.Select(KeyOf).ToList(), NamesOf(values)));
            }
            foreach (var assignment in root.DescendantNodes().OfType<AssignmentExpressionSyntax>())
            {
                string target = assignment.Left switch
                {
                    IdentifierNameSyntax name => name.Identifier.Text,
                    MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
                    _ => null,
                };
                if (target is nameof(MessagerComponent.nameKey) or nameof(MessagerComponent.descKey))
                    calls.Add(new TextCall(Place(assignment), new List<string> { KeyOf(assignment.Right) }, null));
            }
        }
        return calls;
    }

    /// <summary>The key an argument names; "" for a key passed on from elsewhere; "?" + the argument when the source does not say.</summary>
    static string KeyOf(ExpressionSyntax argument) => argument switch
    {
        LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } literal => literal.Token.ValueText,
        IdentifierNameSyntax name when ForwardedKeys.Contains(name.Identifier.Text) => "",
        IdentifierNameSyntax name when Constants.TryGetValue(name.Identifier.Text, out var value) => value,
        _ => "?" + argument,
    };

    static HashSet<string> NamesOf(List<ExpressionSyntax> values)
    {
        var names = new HashSet<string>();
        foreach (var value in values)
        {
            if (value is not TupleExpressionSyntax tuple
                || tuple.Arguments[0].Expression is not LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } name)
                return null;
            names.Add(name.Token.ValueText);
        }
        return names;
    }

    static IEnumerable<KeyUse> KeyUses => Calls.SelectMany(call => call.Keys.Where(key => key != "").Select(key => new KeyUse(call.Place, key)));

    static TextTable Table => TextTable.Load(GameTexts.Folder);

    // Loading the table already refuses a key that lacks its Russian or its English text.
    [Fact]
    public void EveryKeyTheCodeUsesIsReadableAndInTheTable()
    {
        var table = Table;
        var unreadable = KeyUses.Where(use => use.Key.StartsWith('?')).Select(use => $"{use.Place}: the key {use.Key[1..]} is neither a literal nor a constant");
        var missing = KeyUses.Where(use => !use.Key.StartsWith('?') && !table.Contains(use.Key)).Select(use => $"{use.Place}: \"{use.Key}\" is not in content/texts");

        AssertNone(unreadable.Concat(missing));
    }

    // The content check holds the table to the keys the build lists; the build reads the code as this test does.
    [Fact]
    public void TheBuildListsTheKeysTheCodeUses()
    {
        var used = KeyUses.Where(use => !use.Key.StartsWith('?')).Select(use => use.Key).ToHashSet();
        Assert.Equal(used.Order(StringComparer.Ordinal), UsedTextKeys.All.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryKeyOfTheTableIsUsedByTheCode()
    {
        var used = KeyUses.Select(use => use.Key).ToHashSet();
        AssertNone(Table.Keys.Where(key => !used.Contains(key)).Order(StringComparer.Ordinal).Select(key => $"\"{key}\" is in content/texts but no code uses it"));
    }

    [Fact]
    public void EveryCallFillsExactlyThePlaceholdersOfItsTexts()
    {
        var table = Table;
        var faults = new List<string>();
        foreach (var call in Calls.Where(c => c.Names != null && c.Keys.All(table.Contains)))
        {
            var placeholders = call.Keys.SelectMany(key => table.IsList(key)
                ? table.Variants(key, russian: true).Concat(table.Variants(key, russian: false))
                : new[] { table.Text(key, russian: true) }).SelectMany(TextTable.PlaceholdersOf).ToHashSet();
            if (!placeholders.SetEquals(call.Names))
                faults.Add($"{call.Place}: {string.Join(", ", call.Keys)} fill {{{string.Join("}, {", placeholders.Order())}}} but the call gives {{{string.Join("}, {", call.Names.Order())}}}");
        }
        AssertNone(faults);
    }

    [Fact]
    public void TheCodeHoldsNoCyrillicButStoredValuesAndLegacyWords()
    {
        var literals = Sources
            .SelectMany(tree => tree.GetRoot().DescendantTokens())
            .Where(token => token.Kind() is SyntaxKind.StringLiteralToken or SyntaxKind.InterpolatedStringTextToken
                or SyntaxKind.CharacterLiteralToken or SyntaxKind.SingleLineRawStringLiteralToken
                or SyntaxKind.MultiLineRawStringLiteralToken or SyntaxKind.Utf8StringLiteralToken)
            .Where(token => Cyrillic.IsMatch(token.ValueText))
            .ToList();

        AssertNone(literals.Where(token => !AllowedCyrillic.Contains(token.ValueText))
            .Select(token => $"{Place(token.Parent)}: \"{token.ValueText}\" belongs in content/texts"));
        // The list stays as short as the code needs: a word the code no longer holds leaves it.
        AssertNone(AllowedCyrillic.Except(literals.Select(token => token.ValueText)).Select(word => $"\"{word}\" is allowed but no longer in the code"));
    }

    static void AssertNone(IEnumerable<string> faults)
    {
        var all = faults.ToList();
        if (all.Count > 0) Assert.Fail(string.Join("\n", all));
    }
}
