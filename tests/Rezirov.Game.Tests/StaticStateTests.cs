using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rezirov.Game.Tests;

public sealed class StaticStateTests
{
    /// <summary>
    /// A plain static variable would leak from one launch into the next, and between tests that run side by side.
    /// </summary>
    [Fact]
    public void TheGameKeepsNoStateOutsideItsLaunch()
    {
        var variables =
            from type in typeof(Main).Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<')
            from field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral
            select $"{type.Name}.{field.Name}";

        Assert.Empty(variables);
    }
}
