/*
 * Converts between an archive entry's details and the fixed-width text fields of its header block.
 * ToBlock fills the fields and adds the checksum last; Parse verifies the checksum and version
 * before it trusts any other field. Both go through the same ranges, so a change to the layout
 * affects reading and writing alike. Parse does not read the modification time, which stays 0 in
 * its results.
 */
using System.Text;
using InvalidDataException = Tarrow.Exceptions.InvalidDataException;

namespace Tarrow.Experimental.Compression;

/// <summary>The 512-byte USTAR header of one archive entry.</summary>
internal readonly record struct PosixHeader(string Path, bool IsFolder, long Size, long ModifiedAt = 0)
{
    public const int BlockSize = 512;

    /// <summary>
    /// The two lengths must agree with the Name and Prefix ranges below.
    /// </summary>
    private const int NameBytes = 100, PrefixBytes = 155, TypeFlagAt = 156;

    private static readonly Range Name = 0..100, Mode = 100..108, Uid = 108..116, Gid = 116..124, SizeField = 124..136;
    private static readonly Range Mtime = 136..148, Chksum = 148..156, Magic = 257..263, Version = 263..265;
    private static readonly Range Uname = 265..297, Gname = 297..329, DevMajor = 329..337, DevMinor = 337..345, Prefix = 345..500;

    /// <summary>Null for the zero block that ends an archive.</summary>
    public static PosixHeader? Parse(ReadOnlySpan<byte> block)
    {
        var checksum = Checksum(block);
        // Eight spaces of 32 make 256, the sum when every byte outside the checksum field is zero.
        // This must precede the next test, where a zero block would fail for want of digits.
        if (checksum == 8 * ' ')
            return null;
        if (ReadOctal(block[Chksum]) != checksum)
            throw new InvalidDataException("Invalid tar file. checksum invalid");
        // Old GNU archives hold a space and a zero byte here and are refused.
        if (!block[Version].SequenceEqual("00"u8))
            throw new InvalidDataException("Invalid tar file. magic and version mismatched");

        return new PosixHeader(
            System.IO.Path.Combine(ReadText(block[Prefix]), ReadText(block[Name])),
            block[TypeFlagAt] == '5',
            ReadOctal(block[SizeField]) ?? throw new InvalidDataException("Invalid tar file. size invalid"));
    }

    public byte[] ToBlock()
    {
        var bytes = new byte[BlockSize];
        var block = bytes.AsSpan();
        WritePath(block);
        WriteOctal(block[Mode], IsFolder ? 0b111_101_101 : 0b110_100_100);
        WriteOctal(block[SizeField], Size);
        // Times before 1970 are negative and have no plain octal form, so they become 0.
        WriteOctal(block[Mtime], Math.Max(ModifiedAt, 0));
        foreach (var unused in (Range[])[Uid, Gid, DevMajor, DevMinor])
            WriteOctal(block[unused], 0);
        block[TypeFlagAt] = (byte)(IsFolder ? '5' : '0');
        "ustar"u8.CopyTo(block[Magic]);
        "00"u8.CopyTo(block[Version]);
        "root"u8.CopyTo(block[Uname]);
        "root"u8.CopyTo(block[Gname]);
        // Must stay last, as it sums the other fields.
        WriteOctal(block[Chksum], Checksum(block));
        return bytes;
    }

    private void WritePath(Span<byte> block)
    {
        var path = Encoding.UTF8.GetBytes(Path).AsSpan();
        if (path.Length < NameBytes)
        {
            path.CopyTo(block[Name]);
            return;
        }

        // Splits at the last slash in the first 155 bytes and stores no slash; Parse joins the
        // halves again. A 120-byte path with that slash at index 30 gives a prefix of 30 bytes and
        // a name of 89.
        var slash = path[..Math.Min(path.Length, PrefixBytes)].LastIndexOf((byte)'/');
        if (slash < 0 || path.Length - slash - 1 > NameBytes)
            throw new ArgumentException("Filename is too long.");
        path[..slash].CopyTo(block[Prefix]);
        path[(slash + 1)..].CopyTo(block[Name]);
    }

    // The checksum's own field counts as spaces.
    private static int Checksum(ReadOnlySpan<byte> block)
    {
        var sum = 0;
        for (var i = 0; i < BlockSize; i++)
            sum += i >= Chksum.Start.Value && i < Chksum.End.Value ? ' ' : block[i];
        return sum;
    }

    // Digits, a space and a zero byte; a long number pushes the last two out of the field.
    private static void WriteOctal(Span<byte> field, long value)
    {
        // In a 12-byte field 1000 becomes "0000001750", a space and a zero byte. From 1 GiB on,
        // the number has eleven digits and the zero byte drops out.
        var text = Convert.ToString(value, 8).PadLeft(field.Length - 2, '0') + " \0";
        Encoding.ASCII.GetBytes(text.AsSpan(0, field.Length), field);
    }

    /// <summary>
    /// Null, not 0, for an empty field or one with any other character, so that callers can refuse
    /// it.
    /// </summary>
    private static long? ReadOctal(ReadOnlySpan<byte> field) =>
        ReadText(field).Trim(' ') is { Length: > 0 } digits && digits.All(digit => digit is >= '0' and <= '7')
            ? Convert.ToInt64(digits, 8)
            : null;

    /// <summary>
    /// A field filled to its last byte has no zero to end it and is taken whole.
    /// </summary>
    private static string ReadText(ReadOnlySpan<byte> field) =>
        Encoding.UTF8.GetString(field.IndexOf((byte)0) is >= 0 and var end ? field[..end] : field);
}
