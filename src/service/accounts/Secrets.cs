using System.Security.Cryptography;
using System.Text;

namespace Velmoria.Service;

/// <summary>Turns secrets into the forms in which they are stored.</summary>
internal static class Secrets
{
    private const string Scheme = "pbkdf2-sha256";
    private const int Rounds = 600_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>For anonymous ids and tokens: they are random, so they need neither salt nor stretching.</summary>
    public static string HashToken(string token)
    {
        // Every request's session is hashed: a token as long as the service's own is written out on the stack, and so is its hash.
        var most = Encoding.UTF8.GetMaxByteCount(token.Length);
        Span<byte> text = most <= 256 ? stackalloc byte[256] : new byte[most];
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(text[..Encoding.UTF8.GetBytes(token, text)], hash);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>Slow on purpose: keep it out of transactions.</summary>
    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return $"{Scheme}${Rounds}${Convert.ToBase64String(salt)}${Convert.ToBase64String(Stretch(password, salt, Rounds))}";
    }

    /// <summary>Takes as long without a stored hash as with one, so that timing does not tell which addresses have accounts.</summary>
    public static bool PasswordMatches(string password, string? stored)
    {
        if (stored?.Split('$') is not [Scheme, var rounds, var salt, var hash])
        {
            HashPassword(password);
            return false;
        }

        var offered = Stretch(password, Convert.FromBase64String(salt), int.Parse(rounds));
        return CryptographicOperations.FixedTimeEquals(offered, Convert.FromBase64String(hash));
    }

    private static byte[] Stretch(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, HashBytes);
}
