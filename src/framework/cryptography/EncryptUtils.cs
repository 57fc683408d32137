using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using InvalidDataException = Tarrow.Exceptions.InvalidDataException;

namespace Tarrow.Cryptography;

/// <summary>
/// Seals small values that are kept on the device. An envelope is a tag, an IV and AES-256-CBC ciphertext; the tag is the
/// HMAC-SHA256 of the other two under the same key.
/// </summary>
public static class EncryptUtils
{
    public const int KEY_LENGTH = 32;
    public const int HMAC_LENGTH = 32;
    public const int IV_LENGTH = 16;

    private const string VerificationFailed = "Decryption fail. Verification failed.";

    /// <summary>Seals the bytes, with a fresh random IV unless one is given.</summary>
    public static byte[] EncryptAES(byte[] plainText, byte[] encryptKey, byte[]? iv = null)
    {
        iv ??= RandomNumberGenerator.GetBytes(IV_LENGTH);
        if (iv.Length != IV_LENGTH)
            throw new ArgumentException($"Nonce must be of length {IV_LENGTH}");
        if (encryptKey.Length != KEY_LENGTH)
            throw new ArgumentException($"Key must be of length {KEY_LENGTH}");

        using var aes = CreateAes(encryptKey);
        byte[] body = [.. iv, .. aes.EncryptCbc(plainText, iv)];
        return [.. HMACSHA256.HashData(encryptKey, body), .. body];
    }

    /// <summary>Opens an envelope. Nothing is deciphered unless the tag matches.</summary>
    public static byte[] DecryptAES(byte[] encryptedData, byte[] encryptKey)
    {
        if (encryptedData.Length < HMAC_LENGTH + IV_LENGTH)
            throw new ArgumentException("The data is too short to be an envelope.", nameof(encryptedData));

        var body = encryptedData.AsSpan(HMAC_LENGTH);
        Verify(encryptedData.AsSpan(0, HMAC_LENGTH), HMACSHA256.HashData(encryptKey, body));
        return Decipher(body, encryptKey);
    }

    public static string EncryptTextAES(string plainText, byte[] encryptKey, byte[]? iv = null) =>
        Convert.ToBase64String(EncryptAES(Encoding.UTF8.GetBytes(plainText), encryptKey, iv));

    /// <summary>Opens a Base64 envelope of the current layout or, failing that, of the older one.</summary>
    public static string DecryptTextAES(string cipherText, byte[] encryptKey)
    {
        var data = Convert.FromBase64String(cipherText);
        try
        {
            return Encoding.UTF8.GetString(DecryptAES(data, encryptKey));
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or CryptographicException)
        {
            return Encoding.UTF8.GetString(DecryptOlderLayout(data, encryptKey));
        }
    }

    // The older layout has no tag. Its plaintext is a length, the SHA-1 of payload and length, and the payload.
    private static ReadOnlySpan<byte> DecryptOlderLayout(byte[] data, byte[] key)
    {
        var block = Decipher(data, key).AsSpan();
        var length = block[..sizeof(int)];
        var digest = block.Slice(sizeof(int), SHA1.HashSizeInBytes);
        var payload = block[(sizeof(int) + SHA1.HashSizeInBytes)..];

        if (BinaryPrimitives.ReadInt32LittleEndian(length) != payload.Length)
            throw new InvalidDataException($"{VerificationFailed} Input length mismatch.");
        Verify(digest, SHA1.HashData([.. payload, .. length]));
        return payload;
    }

    private static byte[] Decipher(ReadOnlySpan<byte> ivAndCipherText, byte[] key)
    {
        using var aes = CreateAes(key);
        return aes.DecryptCbc(ivAndCipherText[IV_LENGTH..], ivAndCipherText[..IV_LENGTH]);
    }

    private static void Verify(ReadOnlySpan<byte> stored, ReadOnlySpan<byte> computed)
    {
        if (!CryptographicOperations.FixedTimeEquals(stored, computed))
            throw new InvalidDataException(VerificationFailed);
    }

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
