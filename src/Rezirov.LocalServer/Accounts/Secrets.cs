using System.Security.Cryptography;
using System.Text;

namespace Rezirov.LocalServer.Accounts;

/// <summary>Unguessable names, and the hashes that are stored in place of secrets.</summary>
internal static class Secrets
{
    public static string Mint(int bits) => RandomNumberGenerator.GetHexString(bits / 4, lowercase: true);

    /// <summary>A fast hash is enough: every secret here is long and random, and none is chosen by a person.</summary>
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Matches(string secret, string? hash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(secret)), Encoding.ASCII.GetBytes(hash ?? ""));
}
