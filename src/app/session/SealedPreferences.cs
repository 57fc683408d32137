using System.Security.Cryptography;
using System.Text;
using Tarrow.Cryptography;

namespace Corvane.GridloVantry.Session;

/// <summary>Preferences that are stored enciphered under the installation's key.</summary>
public static class SealedPreferences
{
    /// <summary>The stored text; empty if there is none, or if it cannot be deciphered.</summary>
    public static string GetDecryptedKey(string key)
    {
        if (!Preferences.Current.HasKey(key))
            return "";
        var encryptionKey = InstallationKey.Get();
        try
        {
            var envelope = Convert.FromBase64String(Preferences.Current.GetString(key));
            return Encoding.UTF8.GetString(EncryptUtils.DecryptAES(envelope, encryptionKey));
        }
        catch (Exception e)
            when (e is FormatException or ArgumentException or CryptographicException or Tarrow.Exceptions.InvalidDataException)
        {
            Log.Warning($"The stored value \"{key}\" cannot be deciphered and is ignored.");
            return "";
        }
    }

    /// <summary>An empty value leaves the stored one alone.</summary>
    public static void SetEncryptedKey(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Preferences.Current.SetString(key, EncryptUtils.EncryptTextAES(value, InstallationKey.Get()));
    }
}
