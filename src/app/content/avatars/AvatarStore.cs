/*
 * Downloads the avatar pictures that a manifest lists, re-encodes them as PNG and reads them back
 * as sprites. IsBehind compares the manifest with the version number kept in preferences, and
 * Download fetches the newer blocks and then moves that number forward. Load reads from disk
 * alone, so it gives null for a picture that was not saved. Both take their list from Icons and
 * their paths from FileOf, which keeps writing and reading on the same names.
 */
using Corvane.Engine.Devices;
using Corvane.Engine.Net;
using SkiaSharp;
using static Corvane.GridloVantry.Content.Avatars.AvatarAPI;

namespace Corvane.GridloVantry.Content.Avatars;

/// <summary>The avatar pictures, kept between runs as PNG files in the data folder.</summary>
public static class AvatarStore
{
    private const string AVATAR_DL_VERSION_PLAYER_PREF = "avatarDownloadVersion";
    private const string ServerFolder = "profile/";
    private const int SizeLimit = 4 << 20;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(12);

    private static string Server => TarrowManager.Instance.Config.MachineIconServer;

    public static bool IsBehind(AvatarJsonResponse manifest) =>
        Preferences.Current.GetInt(AVATAR_DL_VERSION_PLAYER_PREF) < manifest.DownloadVersion;

    /// <summary>Fetches the blocks that are not on disk yet. If any picture fails, the next load tries them again.</summary>
    public static async Task Download(AvatarJsonResponse manifest)
    {
        var stored = Preferences.Current.GetInt(AVATAR_DL_VERSION_PLAYER_PREF);
        var allSaved = true;
        // Pictures are fetched one after another, and &= does not short-circuit, so those after a
        // failure are still tried.
        foreach (var icon in Icons(manifest, newerThan: stored))
            allSaved &= await DownloadOne(icon);
        // With 3 stored and a manifest at 5, one failure leaves the 3 in place, and the next call
        // fetches blocks 4 and 5 again, including pictures already saved.
        if (allSaved)
            Preferences.Current.SetInt(AVATAR_DL_VERSION_PLAYER_PREF, manifest.DownloadVersion);
    }

    /// <summary>Every avatar of the manifest by its address, in order; null where there is no file.</summary>
    public static Task<Dictionary<string, Sprite?>> Load(AvatarJsonResponse manifest)
    {
        var files = Icons(manifest, newerThan: int.MinValue)
            .Select(icon => (Address: Server + icon, Path: FileOf(icon))).ToList();
        return World.Current.Run(() => files.ToDictionary(file => file.Address, file => Read(file.Path)));
    }

    /// <summary>
    /// A null block fails the comparison and OfType drops null avatars. Distinct matters to Load,
    /// whose ToDictionary would throw on a repeated address.
    /// </summary>
    private static IEnumerable<string> Icons(AvatarJsonResponse manifest, int newerThan) => manifest.IconVersionDetails
        .Where(block => block?.Version > newerThan)
        .SelectMany(block => block.Avatars.OfType<AvatarDetails>())
        .Select(avatar => avatar.AvatarIcon)
        .Distinct();

    /// <summary>Null for a name that would leave the data folder, or could replace one of its other files.</summary>
    private static string? FileOf(string icon)
    {
        var name = icon.StartsWith(ServerFolder, StringComparison.Ordinal) ? icon[ServerFolder.Length..] : icon;
        // "profile/cats/a.png" becomes "cats/a.png" and passes, while "../a.png" is refused.
        // Refusing empty parts also stops a leading slash, with which Path.Combine would discard
        // the data folder.
        var isPlain = name.Split('/').All(part => part is not ("" or "..") && part.IndexOfAny(['\\', ':', '\0']) < 0);
        var isPicture = Path.GetExtension(name).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" or ".webp";
        return isPlain && isPicture ? Path.Combine(Device.Current.DataFolder, name) : null;
    }

    private static async Task<bool> DownloadOne(string icon)
    {
        var saved = false;
        var request = new WebRequest("GET", Server + icon) { SizeLimit = SizeLimit, Timeout = Timeout };
        // A refused name sends no request, so saved stays false and counts as a failure.
        if (FileOf(icon) is { } path)
            await request.Send(reply => saved = Save(reply.Bytes, path));
        if (!saved)
            Log.Warning($"Avatar '{icon}' was not saved");
        return saved;
    }

    private static bool Save(byte[] picture, string path)
    {
        // Empty or undecodable bytes end as a null png, so nothing is written.
        using var image = picture.Length > 0 ? SKImage.FromEncodedData(picture) : null;
        using var png = image?.Encode(SKEncodedImageFormat.Png, quality: 100);
        if (png is null)
            return false;

        try
        {
            AtomicFile.Write(path, png.AsSpan());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Sprite? Read(string? path)
    {
        try
        {
            // File.Exists is false for a null path too, which covers the names that FileOf
            // refuses.
            var sprite = File.Exists(path) ? Sprite.FromBytes(File.ReadAllBytes(path), Path.GetFileName(path)) : null;
            sprite?.Warm();
            return sprite;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
