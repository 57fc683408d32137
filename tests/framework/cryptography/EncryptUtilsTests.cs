/*
 * Checks AES encryption of text and bytes against fixed data, and the refusal of altered or
 * malformed input. Encryption with a given IV has to reproduce Envelope exactly, and decryption
 * has to accept both that layout and an older one. InvalidDataException is aliased to the Tarrow
 * class because System.IO has one of the same name, and Assert.Throws accepts only the exact type.
 */
using Tarrow.Cryptography;
using InvalidDataException = Tarrow.Exceptions.InvalidDataException;

namespace Vantry.Tests.Framework.Cryptography;

/// <summary>The Base64 fixtures were put together with the openssl command line, from this text, key and IV.</summary>
public sealed class EncryptUtilsTests
{
    /// <summary>
    /// The é lies outside ASCII, so the fixtures also pin down the text encoding.
    /// </summary>
    private const string Text = "player-é42";
    private const string Envelope = "gxT9nJ+s3IQkKZZhdTJteA9FQp0NUnVlqAiZ2VnflQmgoaKjpKWmp6ipqqusra6vbyU+7RuPdiWX+i3QVZ89VQ==";
    private const string OlderLayout = "oKGio6SlpqeoqaqrrK2ur0LW07UzldvFXrVZ+WNO/KPM9+KFOZ2ekrUXdLF06IuuwPu4+SYlgVjjAW3L7M/pvw==";
    private const string ShortLength = "oKGio6SlpqeoqaqrrK2urxYbXU4Z26oayzVmdQYgNPaL8Rp7FHIRH5miDQCrzECPQW3DLSFq3mnvhI+C1OcAfg==";
    private const string WrongDigest = "oKGio6SlpqeoqaqrrK2urxQ5mtcm3GEBVCL9q+1Ku4UbCLyELu9kuR7rI9VK4tXzcix05TPDKOUtNNt1ONu8TA==";
    private const string Refusal = "Decryption fail. Verification failed.";

    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(n => (byte)n)];
    private static readonly byte[] Iv = Convert.FromHexString("a0a1a2a3a4a5a6a7a8a9aaabacadaeaf");

    [Fact]
    public void Envelopes_agree_with_an_independent_implementation()
    {
        // Passing the IV in makes the output repeatable; without one, each call gives a different
        // envelope.
        Assert.Equal(Envelope, EncryptUtils.EncryptTextAES(Text, Key, Iv));
        Assert.Equal(Text, EncryptUtils.DecryptTextAES(Envelope, Key));
        Assert.Equal(Text, EncryptUtils.DecryptTextAES(OlderLayout, Key));
    }

    [Fact]
    public void A_change_to_any_byte_is_refused()
    {
        for (var i = 0; i < Convert.FromBase64String(Envelope).Length; i++)
        {
            // Decoded afresh on each pass, so one flipped bit is the only change. The message is
            // the same wherever it falls.
            var changed = Convert.FromBase64String(Envelope);
            changed[i] ^= 1;
            Assert.Equal(Refusal, Assert.Throws<InvalidDataException>(() => EncryptUtils.DecryptAES(changed, Key)).Message);
        }
    }

    [Theory]
    [InlineData(ShortLength, Refusal + " Input length mismatch.")]
    [InlineData(WrongDigest, Refusal)]
    public void The_older_layout_is_verified_too(string stored, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => EncryptUtils.DecryptTextAES(stored, Key)).Message);

    [Theory]
    [InlineData(0, 64)]
    [InlineData(16, 80)]
    public void Each_envelope_gets_a_fresh_iv_and_at_least_one_byte_of_padding(int plainLength, int sealedLength)
    {
        var plain = new byte[plainLength];
        var envelope = EncryptUtils.EncryptAES(plain, Key);

        // AES works in 16-byte blocks. With at least one byte of padding, 0 bytes fill one block
        // and 16 bytes spill into a second; 48 further bytes make that 64 and 80.
        Assert.Equal(sealedLength, envelope.Length);
        Assert.NotEqual(envelope, EncryptUtils.EncryptAES(plain, Key));
        Assert.Equal(plain, EncryptUtils.DecryptAES(envelope, Key));
    }

    /// <summary>
    /// Both lengths are wrong in the first row, which shows that the nonce is checked before the
    /// key.
    /// </summary>
    [Theory]
    [InlineData(16, 8, "Nonce must be of length 16")]
    [InlineData(16, 16, "Key must be of length 32")]
    public void Wrong_lengths_are_refused(int key, int iv, string message) => Assert.Equal(
        message, Assert.Throws<ArgumentException>(() => EncryptUtils.EncryptAES([], new byte[key], new byte[iv])).Message);
}
