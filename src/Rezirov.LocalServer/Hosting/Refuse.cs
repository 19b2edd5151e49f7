/*
 * Throws a RefusedException with the given reason when a condition is false, and lets the
 * compiler's null analysis rely on that condition afterwards.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rezirov.LocalServer.Hosting;

/// <summary>The guards that endpoints begin with.</summary>
internal static class Refuse
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, Refusal reason)
    {
        if (!condition)
            throw new RefusedException(reason);
    }
}
