/*
 * Exercises the sandbox's accounts over its HTTP routes: who a sign-in resolves to, when a session
 * ends, and which profile changes are stored. SandboxBench supplies a server, a clock that can be
 * advanced and a guest already signed in from the device "bench". The SignIn helper posts to
 * /auth/v4 with a cached id, an optional social identity and a device, and the answer's userid
 * shows which player was chosen. Tests that need stored data to outlive a server open further
 * benches on a TempFolder.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Accounts;
using Microsoft.Data.Sqlite;

namespace Vantry.Tests.Sandbox;

public sealed class AccountTests : IDisposable
{
    private readonly SandboxBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void ASocialIdentityAdoptsTheGuestOnceAndKeepsItsPlayer()
    {
        string IdOf(string cached, string? social = null, string device = "phone") =>
            (string)SignIn(cached, social, device)["userid"]!;
        var guest = IdOf("");

        Assert.Equal(guest, IdOf(guest));
        Assert.NotEqual(guest, IdOf("never-heard-of", device: "tablet"));
        Assert.Equal(guest, IdOf(guest, "ada"));
        // The identity is already tied to the first guest, so it wins over the different id named
        // here.
        Assert.Equal(guest, IdOf(bench.Guest.PlayerId, "ada"));
        // The guest already belongs to ada, so a second identity gets another player.
        Assert.NotEqual(guest, IdOf(guest, "bob"));
    }

    [Fact]
    public void AGuestIsAdmittedOnlyFromADeviceThatItHasSignedInFrom()
    {
        var owner = bench.Guest;
        string IdOf(string named, string device) => (string)SignIn(named, device: device)["userid"]!;

        // A stranger who read the owner's id off a board gets a guest of their own, and the owner stays signed in.
        var stranger = IdOf(owner.PlayerId, "stranger");
        Assert.NotEqual(owner.PlayerId, stranger);
        Assert.Equal(200, bench.Send($"/me?hash={owner.Hash}").Status);
        // The stranger's own guest is found again by device, so repeated attempts do not pile up
        // new players.
        Assert.Equal(stranger, IdOf(owner.PlayerId, "stranger"));

        // The owner's device finds its guest again whatever it names, even after losing its stored id.
        Assert.All(new[] { "", "never-heard-of", stranger }, named => Assert.Equal(owner.PlayerId, IdOf(named, "bench")));

        // The most recent guest of the device is the one it finds, and a known one stays reachable by name.
        var later = bench.Server.Accounts.SignIn(deviceId: "bench").PlayerId;
        // The order matters: an empty id must find the later guest, and naming the owner must
        // still work after that.
        Assert.Equal((later, owner.PlayerId), (IdOf("", "bench"), IdOf(owner.PlayerId, "bench")));
        // The owner, the stranger and the later guest; none of the other sign-ins made a player.
        Assert.Equal(3, bench.Server.Accounts.PlayerIds.Count);
    }

    [Fact]
    public void ASocialIdentityLinksTheDevicesThatItSignsInFrom()
    {
        var linked = (string)SignIn(bench.Guest.PlayerId, "ada", device: "bench")["userid"]!;
        Assert.Equal(bench.Guest.PlayerId, linked);
        // No cached id is sent, so the identity alone leads to the player, and this sign-in also
        // links the tablet for the checks below.
        Assert.Equal(linked, (string)SignIn("", "ada", device: "tablet")["userid"]!);

        // Once the identity has brought the player to the tablet, the tablet may name them as a guest; a phone may not.
        Assert.Equal((linked, linked), ((string)SignIn(linked, device: "tablet")["userid"]!, (string)SignIn("", device: "tablet")["userid"]!));
        Assert.NotEqual(linked, (string)SignIn(linked, device: "phone")["userid"]!);

        // A stranger's new identity cannot adopt the guest it names.
        var guest = bench.Server.Accounts.SignIn(deviceId: "phone").PlayerId;
        Assert.NotEqual(guest, (string)SignIn(guest, "eve", device: "laptop")["userid"]!);
    }

    [Fact]
    public void AStoreFromBeforeDevicesWereRememberedStillFindsEachDevicesPlayer()
    {
        using var folder = new TempFolder();
        string player;
        // The old bench must be disposed before its database is edited, and Pooling=False makes
        // the connection let go of the file when it closes.
        using (var old = new SandboxBench(folder.Path))
            player = old.Server.Accounts.SignIn(deviceId: "phone").PlayerId;
        using (var store = new SqliteConnection($"Data Source={folder["sandbox.db"]};Pooling=False"))
        {
            store.Open();
            using var forget = store.CreateCommand();
            forget.CommandText = "DELETE FROM documents WHERE kind LIKE '%DeviceHistory'";
            // If no row were deleted, the history would still be there and the test would prove
            // nothing.
            Assert.True(forget.ExecuteNonQuery() > 0);
        }

        // Declared after the folder and so disposed before it, which closes the server before its
        // files are removed.
        using var now = new SandboxBench(folder.Path);
        string IdOf(string named, string device) => (string)now.Post("/auth/v4", new
        {
            userID = named,
            platform = "android",
            deviceDesc = new { deviceID = new[] { new { type = "android", id = device } } },
        })["userid"]!;

        Assert.Equal((player, player), (IdOf("", "phone"), IdOf(player, "phone")));
        // Finding a player without the history must not open them to a device they have not used.
        Assert.NotEqual(player, IdOf(player, "tablet"));
    }

    [Theory]
    [InlineData(Region.Open, 0, true)]
    [InlineData(Region.Blocked, 1, false)]
    [InlineData(Region.ConsentCountry, 2, true)]
    public void TheRegionDecidesTheAnswer(Region region, int code, bool admitted)
    {
        bench.Server.Accounts.Region = region;
        var answer = SignIn("", device: "phone");

        Assert.Equal((code, admitted), ((int)answer["errorCode"]!, answer["hmac"] is not null));
        // The bench's own guest accounts for one player, so a refused sign-in must leave the count
        // at 1.
        Assert.Equal(admitted ? 2 : 1, bench.Server.Accounts.PlayerIds.Count);
    }

    [Fact]
    public void OnlyAnotherDeviceEndsASession()
    {
        var pushes = bench.Listen();
        SignIn(bench.Guest.PlayerId);
        Assert.Empty(pushes.Take());
        // The bench's first sign-in and this one from the same device. Me still answers, so the
        // earlier hash remains valid.
        Assert.Equal(2, (int)bench.Me()["numOfSessions"]!);

        // No device is given, so this counts as another device and ends the bench's session, which
        // the push and the 401 below confirm.
        bench.Server.Accounts.SignIn(bench.Guest.PlayerId);

        var (name, notice) = Assert.Single(pushes.Take());
        Assert.Equal(("disconnectmessage", "connection from another device"), (name, (string?)notice["reason"]));
        Assert.NotNull(notice["socketId"]);
        Assert.Equal(401, bench.Send($"/me?hash={bench.Guest.Hash}").Status);
    }

    [Fact]
    public void AForgedExtendedOrExpiredHashIsRefused()
    {
        Assert.Equal(401, bench.Send($"/me?hash={bench.Guest.PlayerId}-0").Status);
        Assert.Equal(401, bench.Send($"/me?hash={bench.Guest.ExtendedHash}").Status);
        // Comes last because an expired session would also explain the two refusals above.
        bench.Time.Advance(TimeSpan.FromDays(91));
        Assert.Equal(401, bench.Send($"/me?hash={bench.Guest.Hash}").Status);
    }

    [Fact]
    public void DaysInARowCountOnceEachAndStartOverAfterAGap()
    {
        // Each call moves the shared clock before reporting, so the steps add up and must run in
        // order.
        int After(double days)
        {
            bench.Time.Advance(TimeSpan.FromDays(days));
            bench.Post("/updateConsDays", new { hash = bench.Guest.Hash });
            return (int)bench.Me()["consDays"]!;
        }

        // The calls fall 0.1, 0.6, 1.1, 2.1 and 4.1 days after the start. The second and third
        // share a calendar day, so 2 repeats; the last jump leaves a day out, so the count returns
        // to 1.
        Assert.Equal([1, 2, 2, 3, 1], new[] { 0.1, 0.5, 0.5, 1, 2 }.Select(After));
    }

    [Fact]
    public void TheServerTimeSurvivesTheAppsTrimming()
    {
        // Gives the clock milliseconds that could be lost.
        bench.Time.Advance(TimeSpan.FromMilliseconds(987));
        // Cuts three characters and puts the Z back. A time ending in .987Z would become .9Z and
        // fail the comparison, so the server must send more digits than that.
        var trimmed = ((string)bench.Me()["timeNow"]!)[..^3] + "Z";
        Assert.Equal(bench.Time.GetUtcNow(), DateTimeOffset.Parse(trimmed, CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("/setNickname", "nickname", "Scrappy Ada", 0)]
    [InlineData("/setNickname", "nickname", " ", 31)]
    [InlineData("/setNickname", "nickname", "The Admin", 35)]
    [InlineData("/setEmail", "email", "ada@example.org", 0)]
    [InlineData("/setEmail", "email", "ada", 31)]
    [InlineData("/setEmail", "email", "Taken@example.org", 10)]
    public void AProfileChangeIsStoredOnlyWhenAccepted(string path, string key, string value, int code)
    {
        // A second player holds the address in lower case, so the row with a capital T shows that
        // the comparison ignores case.
        bench.Server.WithPlayer(bench.Server.Accounts.SignIn().PlayerId, other => other.Account.Email = "taken@example.org");

        var answer = bench.Post(path, new JsonObject { ["hash"] = bench.Guest.Hash, [key] = value });

        // Code and stored value are tied together: a refusal that stored the value fails, and so
        // does an acceptance that did not.
        Assert.Equal((code, code == 0), ((int)answer["errorCode"]!, (string?)bench.Me()[key] == value));
    }

    [Theory]
    [InlineData("/setuserdata", "{\"hash\":", 400)]
    [InlineData("/setuserdata", "[]", 400)]
    [InlineData("/setuserdata", """{"\ud800":1}""", 400)]
    [InlineData("/setuserdata", """{"hash":"HASH","key":"k","value":7,"public":false}""", 400)]
    [InlineData("/setuserdata", """{"hash":"HASH","Key":"k","value":"v","public":false}""", 400)]
    [InlineData("/setuserdata", """{"hash":"' OR 1=1 --","key":"k","value":"v","public":false}""", 401)]
    [InlineData("/gdpr/setUserConsents",
        """{"hash":"HASH","consents":[{"timestamp":"2026-01-01T00:00:00Z","consentType":"c","answer":true},{}]}""", 400)]
    [InlineData("/auth/v4", """{"platform":"android","deviceDesc":{"deviceID":[{"id":"d"}]},"facebook":{}}""", 400)]
    [InlineData("/getLevelInfo?rank=two", null, 400)]
    [InlineData("/me", "{}", 404)]
    public void AMalformedRequestChangesNothing(string path, string? body, int status)
    {
        // Putting in the live hash makes the shape of the body the reason for a 400, not a missing
        // session. Replace is case-sensitive, so the "hash" key itself is untouched.
        Assert.Equal(status, bench.Send(path, body?.Replace("HASH", bench.Guest.Hash)).Status);

        // The bench's guest is the only player, so the refused sign-in row created none.
        Assert.Single(bench.Server.Accounts.PlayerIds);
        bench.Arrange(player => Assert.Equal((0, 0), (player.Data.Entries.Count, UserDataFeature.ConsentsOf(player).Count)));
    }

    [Fact]
    public void APlayerIsOnDiskBeforeAnyShutdownAndKeepsTheirAvatarOnAnotherPort()
    {
        using var folder = new TempFolder();
        using var first = new SandboxBench(folder.Path);
        var hash = first.Guest.Hash;
        first.Post("/setuserdata", new { hash, key = "data.tutorial", value = "true", @public = false });
        first.Post("/setAvatar", new { hash, avatarUrl = first.Server.Address + "/profile/fox.png" });
        first.Arrange(player => player.PlayRound(new("game", Bet: 300, Win: 50)));

        // Opened on the same folder while the first server is still running, so what it reads was
        // saved without waiting for a shutdown.
        using var second = new SandboxBench(folder.Path);

        var me = second.Me(hash);
        // The round costs 300 and wins 50, a net loss of 250, while xp grows by the whole bet of
        // 300.
        Assert.Equal((SignInFeature.StartingCoins - 250, 300), ((long)me["coins"]!, (int)me["xp"]!));
        // The avatar was set with the first server's address and must come back with the second's.
        Assert.Equal(second.Server.Address + "/profile/fox.png", (string?)me["avatarUrl"]);
        Assert.Equal("true", (string?)second.Post("/getuserdata", new { hash, key = "data.tutorial" })["value"]);
    }

    [Fact]
    public void BothStoresAreConfiguredAndEveryLinkLeadsToAPage()
    {
        var groups = bench.Get("/config/group/all").AsArray();
        var entries = groups.SelectMany(group => group!["data"]!.AsArray())
            .Select(entry => (Key: (string)entry!["key"]!, Value: (string)entry["value"]!)).ToList();
        // Drops the three-character store prefix so that the two stores' keys can be compared,
        // order included.
        IEnumerable<string> KeysOf(string store) => entries.Where(e => e.Key.StartsWith(store)).Select(e => e.Key[3..]);

        Assert.Equal(17, groups.Count);
        Assert.Equal(KeysOf("GP_"), KeysOf("AZ_"));
        Assert.All(
            entries.Where(entry => entry.Value.Contains("/info/")),
            link => Assert.Equal(200, bench.Send(link.Value[bench.Server.Address.Length..]).Status));
    }

    private JsonNode SignIn(string cachedId, string? socialId = null, string device = "bench") => bench.Post("/auth/v4", new
    {
        userID = cachedId,
        platform = "android",
        deviceDesc = new { deviceID = new[] { new { type = "android", id = device } } },
        facebook = socialId is null ? null : new { accessToken = "token", userId = socialId },
    });
}
