/*
 * Fills the holes in a text by working out each one as a small expression. Fill finds the holes
 * and gives each its own Formula, whose constructor cuts the expression into a queue of tokens.
 * The Read methods call each other from the loosest operator to the tightest, take tokens off that
 * shared queue and calculate as they go, so a Formula can be evaluated only once. Values pass
 * between them as text, and become numbers just for the length of one operation.
 */
using System.Text.RegularExpressions;

namespace Rezirov.ContentBuild.Markup;

/// <summary>What stands between the braces of a hole: names, numbers and 'texts' with the operators of C#.</summary>
internal sealed partial class Formula
{
    // From the loosest binding to the tightest.
    private static readonly string[][] s_operators = [["||"], ["==", "!=", "<", ">", "<=", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly string m_text;
    private readonly Scope m_scope;
    private readonly SourceLocation m_origin;
    private readonly Queue<string> m_tokens;

    private Formula(string text, Scope scope, SourceLocation origin)
    {
        (m_text, m_scope, m_origin) = (text, scope, origin);
        m_tokens = new(Token().Matches(text).Select(token => token.Value));
    }

    /// <summary>Replaces every {hole} in a text; "{{" and "}}" stand for the braces themselves.</summary>
    public static Scope.Value Fill(string text, Scope scope, SourceLocation origin)
    {
        // The place is passed on only by a hole that is nothing but a name: "{size}" hands over
        // where size was given, "{size.x}" does not. The first such place counts.
        SourceLocation? givenAt = null;
        var filled = Hole().Replace(text, hole =>
        {
            // Group 1 is missing only for a doubled brace, of which one is kept.
            if (!hole.Groups[1].Success)
                return hole.Value[..1];
            givenAt ??= scope.Values.GetValueOrDefault(hole.Groups[1].Value)?.GivenAt;
            return new Formula(hole.Groups[1].Value, scope, origin).Evaluate();
        });
        return new Scope.Value(filled, givenAt);
    }

    /// <summary>
    /// Compares the exact text. A calculated zero is written as "0" and so is false, but a
    /// parameter given as "0.0" is true.
    /// </summary>
    public static bool IsTrue(string value) => value is not ("" or "0" or "false");

    private string Evaluate()
    {
        var value = ReadChoice();
        return m_tokens.Count == 0 ? value : throw Error($"'{m_tokens.Peek()}' is out of place");
    }

    private string ReadChoice()
    {
        var value = ReadOperation(0);
        if (!Skip("?"))
            return value;
        // Both branches are calculated, since that is what takes their tokens off the queue. A
        // fault in the branch that is not chosen is therefore still an error.
        var ifTrue = ReadChoice();
        var ifFalse = Skip(":") ? ReadChoice() : throw Error("a ':' is missing");
        return IsTrue(value) ? ifTrue : ifFalse;
    }

    private bool Skip(string token) => m_tokens.TryPeek(out var next) && next == token && m_tokens.TryDequeue(out _);

    private string ReadOperation(int level)
    {
        if (level == s_operators.Length)
            return ReadOperand();
        // Operands come from the next tighter level, and the loop groups from the left: in "1 + 2
        // * 3" the right side of "+" is read as 6, and "8 - 2 - 1" is 5.
        var value = ReadOperation(level + 1);
        while (m_tokens.TryPeek(out var next) && s_operators[level].Contains(next))
            value = Apply(value, m_tokens.Dequeue(), ReadOperation(level + 1));
        return value;
    }

    private string ReadOperand()
    {
        var token = m_tokens.TryDequeue(out var next) ? next : throw Error("it ends too early");
        switch (token)
        {
            case "-":
                return Apply("0", "-", ReadOperand());
            case "!":
                return Text(!IsTrue(ReadOperand()));
            case "(":
                var inner = ReadChoice();
                return Skip(")") ? inner : throw Error("a ')' is missing");
            case ['\'', .. var text, '\'']:
                return text;
            default:
                return char.IsLetter(token[0]) ? Lookup(token) : Text(Number(token));
        }
    }

    private string Lookup(string token)
    {
        // With size given as "30 40", size.x is 30 and size.y is 40; a single word serves as both.
        var (name, axis) = token is [.. var pair, '.', var letter] ? (pair, letter) : (token, ' ');
        if (!m_scope.Values.TryGetValue(name, out var value))
            throw Error($"'{name}' is unknown; known here are: {string.Join(", ", m_scope.Values.Keys.Order())}");
        return axis switch
        {
            'x' => Words.Of(value.Text).FirstOrDefault(""),
            'y' => Words.Of(value.Text).LastOrDefault(""),
            _ => value.Text,
        };
    }

    /// <summary>
    /// Equality compares text and the other comparisons numbers, so a parameter "1.0" is not equal
    /// to 1, yet passes "&lt;= 1". Each result is rounded to four places before it is used again: 1
    /// / 3 * 3 gives 0.9999.
    /// </summary>
    private string Apply(string left, string operation, string right) => operation switch
    {
        "||" => IsTrue(left) ? left : right,
        "==" => Text(left == right),
        "!=" => Text(left != right),
        "<" => Text(Number(left) < Number(right)),
        ">" => Text(Number(left) > Number(right)),
        "<=" => Text(Number(left) <= Number(right)),
        ">=" => Text(Number(left) >= Number(right)),
        "+" => Text(Number(left) + Number(right)),
        "-" => Text(Number(left) - Number(right)),
        "*" => Text(Number(left) * Number(right)),
        "/" => Text(Number(left) / Number(right)),
        _ => Text(Number(left) % Number(right)),
    };

    private double Number(string text) =>
        double.TryParse(text, out var number) ? number : throw Error($"'{text}' is not a number");

    // Adding zero turns "-0" into "0".
    private string Text(double number) =>
        double.IsFinite(number) ? (Math.Round(number, 4) + 0.0).ToString("0.####") : throw Error("it divides by zero");

    private static string Text(bool flag) => flag ? "true" : "false";

    private ContentException Error(string fault) => m_origin.Error($"Mend {{{m_text}}}: {fault}.");

    [GeneratedRegex(@"\{\{|\}\}|\{([^{}]*)\}")]
    private static partial Regex Hole();

    /// <summary>
    /// The order matters: "&lt;=" and "||" must be tried before the single character at the end,
    /// which also catches stray signs for the error messages.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]\w*(\.[xy])?|[\d.]+|'[^']*'|[=!<>]=|\|\||\S")]
    private static partial Regex Token();
}
