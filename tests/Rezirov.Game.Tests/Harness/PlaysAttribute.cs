namespace Rezirov.Game.Tests.Harness;

/// <summary>Names a window class, with all that derive from it, that a <see cref="GamePlayer"/> can play.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class PlaysAttribute(Type window) : Attribute
{
    public Type Window => window;
}
