using System.Text.RegularExpressions;

namespace Rezirov.Game.Server;

/// <summary>Keeps login tokens and sign-in identities out of the log.</summary>
public static partial class LogMask
{
    public const string Hidden = "***";

    // A payload is JSON inside a JSON text, so its quotes may be escaped, and in either of two ways.
    private const string Quote = @"(?:\\*""|\\+u0022)";

    /// <summary>The text with the values of the secret JSON keys hidden, at whatever depth they stand.</summary>
    public static string Apply(string text) => Secret().Replace(text, "$1" + Hidden);

    [GeneratedRegex($@"({Quote}(?:t|oi|openid|unionid){Quote}\s*:\s*{Quote})(?:(?!{Quote}).)+")]
    private static partial Regex Secret();
}
