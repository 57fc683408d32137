/*
 * Keeps up to two package references in the preferences as a short queue. Remember fills the older
 * slot first, then the newer, and after that drops the oldest; TakeOldest removes one and moves
 * the other up.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby;

/// <summary>The packages of the last two events, kept between runs to dress the dialog of a win that is collected late.</summary>
public static class EventReferences
{
    private const string PREVIOUSEVENT = "firstEvent", PREVIOUSEVENTHASH = "firstEventHash";
    private const string MOSTRECENTEVENT = "secondEvent", MOSTRECENTEVENTHASH = "secondEventHash";

    private static readonly Slot Older = new(PREVIOUSEVENT, PREVIOUSEVENTHASH), Newer = new(MOSTRECENTEVENT, MOSTRECENTEVENTHASH);

    public static void Remember(BundleReference reference)
    {
        if (Older.IsEmpty)
        {
            Older.Write(reference);
            return;
        }
        // After A and B, remembering C leaves B and C. With only A stored, the check stops an
        // empty slot from overwriting it.
        if (!Newer.IsEmpty)
            Older.Write(Newer.Read());
        Newer.Write(reference);
    }

    public static BundleReference TakeOldest()
    {
        // Read before the slots shift, which overwrites it.
        var oldest = Older.IsEmpty ? Newer.Read() : Older.Read();
        if (!Older.IsEmpty)
            Older.Write(Newer.Read());
        Newer.Write(default);
        return oldest;
    }

    private sealed record Slot(string AddressKey, string HashKey)
    {
        /// <summary>
        /// The address alone decides; Write stores a null one as "" to match.
        /// </summary>
        public bool IsEmpty => Read().uri == "";

        public BundleReference Read() =>
            new(Preferences.Current.GetString(AddressKey), PackageHash.Parse(Preferences.Current.GetString(HashKey)));

        public void Write(BundleReference reference)
        {
            Preferences.Current.SetString(AddressKey, reference.uri ?? "");
            Preferences.Current.SetString(HashKey, string.IsNullOrEmpty(reference.uri) ? "" : $"{reference.hash}");
        }
    }
}
