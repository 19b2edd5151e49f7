using System.Security.Cryptography;
using System.Text;

namespace Rezirov.Game.Core;

/// <summary>The cipher of the local files: DES-CBC, then Base64. It deters casual editing and no more.</summary>
public static class Base64Convert
{
    public static string Encode(string data)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(data), cipher.IV));
    }

    /// <summary>Null for a text that <see cref="Encode"/> did not make.</summary>
    public static string? Decode(string? data)
    {
        if (data is null)
            return null;

        using var cipher = CreateCipher();
        try
        {
            return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(data), cipher.IV));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = Encoding.ASCII.GetBytes(GameSettings.Current.cipherKey);
        cipher.IV = Encoding.ASCII.GetBytes(GameSettings.Current.cipherVector);
        return cipher;
    }
}
