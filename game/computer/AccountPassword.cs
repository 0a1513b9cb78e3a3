using System.Security.Cryptography;
using System.Text;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The desktop account's password in the save store: a salted hash of it (PBKDF2 with SHA-256), never the password
/// itself. A save from before hashing may hold it in clear under "Password"; that is accepted once and replaced.
/// Nothing here writes the password or its hash to the log.
/// </summary>
public static class AccountPassword
{
    public const string HashKey = "PasswordHash", SaltKey = "PasswordSalt", LegacyKey = "Password";

    const int SaltBytes = 16, HashBytes = 32, Iterations = 600_000;

    /// <summary>Stores a fresh salt and the password's hash under it, and drops a clear password.</summary>
    public static void Store(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        SaveStore.SetString(SaltKey, Convert.ToHexString(salt));
        SaveStore.SetString(HashKey, Convert.ToHexString(Hash(password, salt)));
        SaveStore.DeleteKey(LegacyKey);
    }

    /// <summary>A clear password from an older save becomes a salted hash, so the save no longer holds it.</summary>
    public static void HashLegacyPassword()
    {
        if (SaveStore.GetString(HashKey).Length == 0 && SaveStore.HasKey(LegacyKey)) Store(SaveStore.GetString(LegacyKey));
    }

    /// <summary>Whether the password opens the account.</summary>
    public static bool Matches(string password)
    {
        HashLegacyPassword();
        string storedHash = SaveStore.GetString(HashKey);
        byte[] salt, expected;
        try
        {
            salt = Convert.FromHexString(SaveStore.GetString(SaltKey));
            expected = Convert.FromHexString(storedHash);
        }
        catch (FormatException)
        {
            Log.Warning("account: the stored password hash is damaged; no password opens it");
            return false;
        }
        if (salt.Length == 0 || expected.Length != HashBytes) return false;
        return CryptographicOperations.FixedTimeEquals(expected, Hash(password, salt));
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
