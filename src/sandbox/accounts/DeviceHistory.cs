namespace Corvane.Sandbox.Accounts;

/// <summary>The players who have signed in from one device, the most recent last. It is what makes a guest the device's own.</summary>
internal sealed class DeviceHistory
{
    public List<string> PlayerIds { get; set; } = [];

    /// <summary>Whether the player has signed in from this device; a player from before histories were kept has its last one.</summary>
    public static bool Knows(Player player, string deviceId) =>
        Of(player.Transaction, deviceId).PlayerIds.Contains(player.Id) || player.State<Sessions>().DeviceId == deviceId;

    /// <summary>
    /// Who last signed in from the device, in any way: the id that the device would have cached, had it kept its preferences.
    /// </summary>
    public static Player? Latest(Transaction transaction, string deviceId) =>
        Enumerable.Reverse(Of(transaction, deviceId).PlayerIds).Select(transaction.FindPlayer).FirstOrDefault(player => player is not null);

    public static void Add(Player player, string deviceId)
    {
        var history = Of(player.Transaction, deviceId);
        history.PlayerIds.Remove(player.Id);
        history.PlayerIds.Add(player.Id);
    }

    private static DeviceHistory Of(Transaction transaction, string deviceId) => transaction.State<DeviceHistory>(deviceId);
}
