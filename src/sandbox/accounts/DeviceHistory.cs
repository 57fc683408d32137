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
        Enumerable.Reverse(Of(transaction, deviceId).PlayerIds).Select(transaction.FindPlayer).FirstOrDefault(player => player is not null)
        ?? LastOn(transaction, deviceId);

    public static void Add(Player player, string deviceId)
    {
        var history = Of(player.Transaction, deviceId);
        history.PlayerIds.Remove(player.Id);
        history.PlayerIds.Add(player.Id);
    }

    // A store from before histories were kept knows only each player's last device, so a device that lost its stored id
    // there still finds the player it last had.
    private static Player? LastOn(Transaction transaction, string deviceId) => transaction.Players
        .Where(player => player.State<Sessions>().DeviceId == deviceId)
        .MaxBy(player => player.State<Sessions>().Live.LastOrDefault()?.Ends);

    private static DeviceHistory Of(Transaction transaction, string deviceId) => transaction.State<DeviceHistory>(deviceId);
}
