using System.Security.Cryptography;
using Corvane.Engine.Devices;
using Tarrow.Core;

namespace Tarrow.Cryptography;

/// <summary>
/// The key that protects stored values. The app ships with none: unless one is configured, each installation makes its
/// own and keeps it in a file that only the user can read.
/// </summary>
public static class InstallationKey
{
    public const string FileName = "installation.key";

    /// <summary>The key for values kept in the preferences.</summary>
    public static byte[] Get() => Unless(TarrowManager.Instance.Config.EncryptionKey);

    /// <summary>The key that a Base64 setting gives, or this installation's own when the setting is empty.</summary>
    public static byte[] Unless(string? setting)
    {
        if (string.IsNullOrEmpty(setting))
            return LoadOrCreate(Path.Combine(Device.Current.DataFolder, FileName));

        var key = new byte[EncryptUtils.KEY_LENGTH];
        return Convert.TryFromBase64String(setting, key, out var length) && length == key.Length
            ? key
            : throw new FormatException($"An encryption key in TarrowConfig must be {key.Length} bytes, written in Base64.");
    }

    private static byte[] LoadOrCreate(string path)
    {
        // The length is looked at first, so that a huge file is never read.
        if (File.Exists(path) && new FileInfo(path).Length == EncryptUtils.KEY_LENGTH)
            return File.ReadAllBytes(path);

        if (File.Exists(path) || Directory.Exists(path))
        {
            Log.Warning($"The installation key is damaged; it is set aside as {FileName}.damaged and a new one is made.");
            AtomicFile.SetAside(path, $"{path}.damaged");
        }

        var key = RandomNumberGenerator.GetBytes(EncryptUtils.KEY_LENGTH);
        WritePrivately(path, key);
        return key;
    }

    // Written under another name and then moved, so that a crash cannot leave half a key.
    private static void WritePrivately(string path, byte[] key)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = $"{path}.{Guid.NewGuid():N}";
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(key);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path);
        }
        finally
        {
            // A failed try must not leave a copy of the key behind.
            File.Delete(draft);
        }
    }
}
