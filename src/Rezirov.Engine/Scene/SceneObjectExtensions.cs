using System.Diagnostics.CodeAnalysis;

namespace Rezirov.Engine.Scene;

public static class SceneObjectExtensions
{
    /// <summary>Null for something destroyed, so that <c>?.</c> and <c>??</c> treat it as absent.</summary>
    public static T? IfAlive<T>(this T? thing) where T : SceneObject => thing is { IsAlive: true } ? thing : null;

    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsAlive: true };
}
