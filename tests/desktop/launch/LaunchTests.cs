/*
 * Runs the desktop program as a child process and judges it by its exit code, its output and the
 * local server it starts, and also tests the claim on a data folder directly. Run adds the test's
 * own temporary folder as --data-dir, so processes started within one test share their data, and
 * tests do not. A sandbox prints where its configuration is, ConfigFile.Load reads that, and the
 * addresses in it lead back to the sandbox.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Corvane.GridloVantry.Desktop;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;

namespace Vantry.Tests.Desktop.Launch;

public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("--colour", null, "'--colour'")]
    [InlineData("--size 1280", null, "'1280' is not a size")]
    [InlineData("sandbox --port 70000", null, "'70000' is not a port")]
    [InlineData("--config FILE", null, "Cannot read the configuration")]
    [InlineData("--config FILE", "{ \"GameHubServer\":\n", "is not a valid configuration")]
    [InlineData("--config FILE", """{ "GameHubServer": "https://games.example" }""", "MachineIconServer must be an http")]
    [InlineData("--size 800x600", null, "There is no display")]
    public void BadInputGivesOneLineAndAFailingExitCode(string arguments, string? config, string expected)
    {
        if (config is not null)
            File.WriteAllText(data["config.json"], config);

        // FILE is replaced after the split, so a folder path with spaces stays one argument. With
        // a null config the file is not there at all.
        using var game = Run([.. arguments.Split(' ').Select(word => word == "FILE" ? data["config.json"] : word)]);

        Assert.InRange(game.WaitForExit(), 1, 2);
        // Single makes a stack trace or a second message fail the test, even if the expected text
        // is in it.
        Assert.Contains(expected, Assert.Single(game.Errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public async Task TheSandboxAlonePrintsAConfigurationThatReachesIt()
    {
        using var sandbox = Run("sandbox");
        var config = ConfigFile.Load(sandbox.ReadLine());
        using var client = new HttpClient(new HttpClientHandler { UseProxy = false });
        Assert.Contains("ok", await client.GetStringAsync(config.MachineIconServer + "healthcheck"));

        // The rival asks for the port, and through Run gets the data folder, that the first
        // sandbox is still holding.
        using var rival = Run("sandbox", "--port", $"{new Uri(config.GameHubServer).Port}");
        Assert.Equal(1, rival.WaitForExit());
        Assert.StartsWith("Cannot start the sandbox", rival.Errors);
        Assert.Equal(0, sandbox.Terminate());
    }

    [Fact]
    public async Task WhatTheSandboxHasAnsweredSurvivesAKill()
    {
        using var client = new HttpClient(new HttpClientHandler { UseProxy = false });
        // Coins and Post read this variable at the time of the call, so assigning it again after
        // the restart sends them to the new process. The hash stays that of the first one, which
        // must still know its user.
        string server;
        string? hash;
        long coins;
        using (var doomed = Run("sandbox")) // Disposing kills it, with no chance to tidy up.
        {
            server = ConfigFile.Load(doomed.ReadLine()).GameHubServer;
            var deviceDesc = new { deviceID = new[] { new { id = "device" } } };
            hash = (string?)(await Post("/auth/v4", new { platform = "android", deviceDesc }))["hmac"];
            coins = await Coins();
            await Post("/claimCampaign", new { hash, campaignId = "free-coins", platform = "android" });
            await Post("/setuserdata", new { hash, key = "data.tutorial", value = "true", @public = false });
        }

        using var next = Run("sandbox");
        server = ConfigFile.Load(next.ReadLine()).GameHubServer;

        Assert.Equal(coins + 25_000, await Coins());
        Assert.Equal("true", (string?)(await Post("/getuserdata", new { hash, key = "data.tutorial" }))["value"]);

        async Task<long> Coins() =>
            (long)(await client.GetFromJsonAsync<JsonNode>($"{server}/me?hash={hash}"))!["user"]!["coins"]!;

        async Task<JsonNode> Post(string path, object body) =>
            (await (await client.PostAsJsonAsync(server + path, body)).Content.ReadFromJsonAsync<JsonNode>())!;
    }

    [Fact]
    public void LaterStartsHandTheirLinksOverUnchangedUntilTheFolderIsFree()
    {
        const string Link = "intent://deeplinking/#Intent;a=%7B\"é\" &\nb";
        using (var running = SingleInstance.TryClaim(data.Path)!)
        {
            // A trailing slash names the same folder, so the claim is refused while the first is
            // held.
            Assert.Null(SingleInstance.TryClaim(data.Path + "/"));
            SingleInstance.HandOver(data.Path, Link);
            SingleInstance.HandOver(data.Path, null);

            // Calls come out in the order they were handed over. A start without a link arrives as
            // an empty string, and the third take finds nothing, which the lambda turns into null.
            Assert.Equal([Link, "", null], Enumerable.Range(0, 3).Select(_ => running.TryTakeCall(out var link) ? link : null));
        }

        // With no running instance in the folder there is nobody to take the link, and the caller
        // gets an exception instead of a silent loss.
        Assert.Throws<StartupException>(() => SingleInstance.HandOver(data["never-used"], Link));
        using var next = SingleInstance.TryClaim(data.Path);
        Assert.NotNull(next);
    }

    private ChildProcess Run(params string[] arguments) =>
        ChildProcess.Run(typeof(Wiring).Assembly, [.. arguments, "--data-dir", data.Path]);
}
