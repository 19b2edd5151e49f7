using System.Security.Cryptography;
using System.Text;

namespace Rezirov.Game.Content;

/// <summary>SHA-1 as lower-case hexadecimal digits. It names files; nothing relies on it for security.</summary>
public static class HashUtil
{
    public static string Get(string s) => Get(Encoding.UTF8.GetBytes(s));

    public static string Get(byte[] data) => ToHexString(SHA1.HashData(data));

    public static string ToHexString(byte[]? bytes) => bytes is null ? "" : Convert.ToHexStringLower(bytes);
}
