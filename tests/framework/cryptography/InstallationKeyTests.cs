/*
 * Checks where the encryption key comes from: the configured setting if there is one, otherwise a
 * key made once and kept in a file in the world's data folder. KeyWith puts a setting into the
 * manager's config and asks InstallationKey.Get, and KeyFile names the file to inspect or damage.
 * A new TestWorld acts as a new installation, while Restart stays within the same one.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.Cryptography;

namespace Vantry.Tests.Framework.Cryptography;

public sealed class InstallationKeyTests
{
    [Fact]
    public void Each_installation_makes_one_private_key_and_keeps_it()
    {
        using var t = new TestWorld();
        var key = KeyWith(setting: "");
        // File.GetUnixFileMode is not supported on Windows, so the check runs on other systems
        // only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile(t)));

        t.Restart();
        Assert.Equal(key, KeyWith(setting: null));

        using var other = new TestWorld();
        Assert.NotEqual(key, KeyWith(setting: null));
    }

    [Fact]
    public void A_configured_key_is_used_and_a_malformed_one_refused()
    {
        using var t = new TestWorld();
        byte[] configured = [.. Enumerable.Range(1, 32).Select(n => (byte)n)];

        Assert.Equal(configured, KeyWith(Convert.ToBase64String(configured)));
        // Sixteen bytes are refused outright, and the missing file shows that no key was made in
        // their place.
        Assert.Throws<FormatException>(() => KeyWith(Convert.ToBase64String(configured[..16])));
        Assert.False(File.Exists(KeyFile(t)));
    }

    [Fact]
    public void A_damaged_file_is_set_aside()
    {
        using var t = new TestWorld();
        File.WriteAllText(KeyFile(t), "half");

        Assert.Equal(32, KeyWith(setting: null).Length);
        Assert.Equal("half", File.ReadAllText(KeyFile(t) + ".damaged"));
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Huge)]
    [InlineData(Damage.Directory)]
    public void A_key_of_any_other_shape_is_set_aside_once_and_no_copy_is_left_behind(Damage damage)
    {
        using var t = new TestWorld();
        var key = KeyWith(setting: null);
        // A fixed seed makes the damage the same in each run.
        Damages.Inflict(KeyFile(t), damage, new Random(1));

        var made = KeyWith(setting: null);

        Assert.NotEqual(key, made);
        Assert.Equal(made, KeyWith(setting: null));
        // Directories have to be listed too, since one row turns the key file into one. Just two
        // names means that no temporary copy remains.
        Assert.Equal(
            [InstallationKey.FileName, $"{InstallationKey.FileName}.damaged"],
            Directory.GetFileSystemEntries(t.DataFolder, $"{InstallationKey.FileName}*").Select(Path.GetFileName).Order());
    }

    private static string KeyFile(TestWorld t) => Path.Combine(t.DataFolder, InstallationKey.FileName);

    /// <summary>
    /// Makes a manager if the current world has none, and replaces its whole config, so the other
    /// settings are at their defaults.
    /// </summary>
    private static byte[] KeyWith(string? setting)
    {
        (TarrowManager.Instance ?? new Node("Tarrow").Add<TarrowManager>()).Config = new() { EncryptionKey = setting };
        return InstallationKey.Get();
    }
}
