using System.Text;

namespace Rezirov.Testing;

/// <summary>The ways in which a family's computer damages a file: emptied, cut off, overwritten, rewritten or lost.</summary>
internal static class LocalDamage
{
    public const string Emptied = "emptied", CutInHalf = "cut in half", RandomBytes = "random bytes", WrongJson = "wrong JSON",
        Deleted = "deleted";

    public static readonly string[] Kinds = [Emptied, CutInHalf, RandomBytes, WrongJson, Deleted];

    /// <returns>What the file holds now; null when it is gone.</returns>
    public static byte[]? Apply(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        byte[]? damaged = damage switch
        {
            Emptied => [],
            CutInHalf => bytes[..(bytes.Length / 2)],
            RandomBytes => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)((i * 151) + 7))],
            WrongJson => Encoding.UTF8.GetBytes("""{"this":["is not" """),
            Deleted => null,
            _ => throw new ArgumentException($"No such damage: {damage}", nameof(damage)),
        };
        if (damaged is null)
            File.Delete(file);
        else
            File.WriteAllBytes(file, damaged);
        return damaged;
    }
}
