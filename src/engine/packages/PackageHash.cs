using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine.Packages;

/// <summary>What a package is cached under: 128 bits taken from its cache name, the same in every run.</summary>
public readonly record struct PackageHash(UInt128 Value)
{
    public static PackageHash Of(string cacheName) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(cacheName))));

    /// <summary>Reads what <see cref="ToString"/> wrote; any other text gives the zero hash.</summary>
    public static PackageHash Parse(string? text) =>
        UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits) ? new(bits) : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
