namespace Corvane.GridloVantry.Harness;

/// <summary>What a careless device can do to a file of the data folder.</summary>
public enum Damage { Truncated, Junk, Empty, Huge, Directory }

public static class Damages
{
    /// <summary>The files that the app keeps in its data folder, by the names it gives them.</summary>
    public const string KeyFile = "installation.key", DeviceIdFile = "device-id", PreferencesFile = "preferences.json";

    /// <summary>Where the app store keeps each purchase that it has not been told is credited, in a file of its own.</summary>
    public const string PurchasesFolder = "purchases";

    public const int HugeBytes = 50 << 20;

    /// <summary>Damages the file or, for a missing one, leaves the damage where it would be.</summary>
    public static void Inflict(string path, Damage damage, Random dice)
    {
        byte[] content = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);

        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
            case Damage.Junk:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, Math.Max(content.Length, 16)).Select(_ => (byte)dice.Next(256))]);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Huge:
                using (var file = File.Create(path))
                {
                    byte[] unit = content.Length > 0 ? content : "f"u8.ToArray();
                    var piece = Enumerable.Repeat(unit, (1 << 16) / unit.Length + 1).SelectMany(bytes => bytes).ToArray();
                    for (var written = 0; written < HugeBytes; written += piece.Length)
                        file.Write(piece);
                }
                break;
            case Damage.Directory:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "stray"), "not a file");
                break;
        }
    }
}
