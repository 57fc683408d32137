using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Stored strings and integers by key. Every change is written through, so a killed run loses nothing.</summary>
public sealed class Preferences
{
    private readonly string? path;
    private readonly Dictionary<string, string> values;
    private bool unsaved;

    /// <param name="path">The file that holds them, or none to keep them in memory only.</param>
    public Preferences(string? path = null)
    {
        this.path = path;
        values = File.Exists(path) || Directory.Exists(path) ? Load(path!) : [];
    }

    public static Preferences Current => World.Current.Preferences;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        unsaved |= values.GetValueOrDefault(key) != value;
        values[key] = value;
        Save();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        unsaved |= values.Remove(key);
        Save();
    }

    /// <summary>Writes what is not yet on disk. After a failure the values stay in memory for the next try.</summary>
    public void Save()
    {
        if (path is null || !unsaved)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values));
            unsaved = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Load(string path)
    {
        try
        {
            // A directory in the file's place would leave every change unsaved for good.
            if (Directory.Exists(path))
                throw new JsonException("A directory stands in its place.");

            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            return stored is null || stored.ContainsValue(null!) ? throw new JsonException("A value is missing.") : stored;
        }
        catch (JsonException exception)
        {
            var aside = $"{path}.damaged-{File.GetLastWriteTimeUtc(path).Ticks}";
            AtomicFile.SetAside(path, aside);
            Log.Warning($"Damaged preferences were set aside as {aside}: {exception.Message}");
            return [];
        }
    }
}
