namespace Corvane.Sandbox.Accounts;

/// <summary>What the app keeps on the server for a player: key-value data and answers to consent questions.</summary>
public sealed class UserDataFeature : Feature
{
    public static IReadOnlyList<Consent> ConsentsOf(Player player) => player.State<List<Consent>>();

    public override void Map(Routes routes)
    {
        routes.Post("/setuserdata", (player, call) =>
        {
            player.Data.Entries[call.Body.Text("key")] = new(call.Body.OptionalText("value"), call.Body.Flag("public"));
            return new { msg = "ok" };
        });

        routes.Post("/getuserdata", (player, call) =>
        {
            var entry = player.Data.Entries.GetValueOrDefault(call.Body.Text("key"), new UserData.Entry("", Public: false));
            return new { msg = "ok", entry.Value, entry.Public };
        });

        routes.Post("/getalluserdata", (player, _) => new
        {
            msg = "ok",
            values = player.Data.Entries.Select(pair => new { pair.Key, pair.Value.Value, pair.Value.Public }),
        });

        routes.Post("/gdpr/setUserConsents", (player, call) =>
        {
            player.State<List<Consent>>().AddRange(call.Body.Objects("consents").Select(consent =>
                new Consent(consent.Time("timestamp"), consent.Text("consentType"), consent.Flag("answer"))));
            return new { message = "ok" };
        });
    }

    public sealed record Consent(DateTimeOffset Timestamp, string ConsentType, bool Answer);
}
