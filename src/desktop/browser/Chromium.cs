using System.Diagnostics;
using Corvane.Engine.WebViews;
using PuppeteerSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>
/// An installed browser, run without a window. It is driven over a pipe, which no other program can reach and whose closing
/// ends the browser even if the app is killed. One that has died is started afresh for the next page.
/// </summary>
public sealed class Chromium(World world, string dataFolder, Func<string?> findProgram) : IWebBrowser, IDisposable
{
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(3);

    private Task<IBrowser>? launch;

    /// <summary>The running browser's process, if there is one.</summary>
    public Process? Process => launch is { IsCompletedSuccessfully: true } ? launch.Result.Process : null;

    public void Warm() => Running();

    public IWebPage Open(Uri address, PageSize size, IPageListener listener) =>
        new ChromiumPage(world, Running(), address, size, listener);

    public void Dispose()
    {
        if (launch is not null)
            Task.Run(() => Close(launch)).GetAwaiter().GetResult();
    }

    private Task<IBrowser> Running()
    {
        if (launch is null or { IsFaulted: true } or { IsCompletedSuccessfully: true, Result.IsConnected: false })
        {
            var previous = launch;
            launch = Task.Run(() => Launch(previous));
        }

        return launch;
    }

    private async Task<IBrowser> Launch(Task<IBrowser>? previous)
    {
        // What is left of an earlier browser may still hold the profile.
        if (previous is not null)
            await Close(previous);

        // Each picture is read back anyway, and without a graphics card the browser's emulated one is several times slower.
        // Its own window is never seen, and the page's size is set apart from it: a small one spares the browser's compositor
        // drawing every frame of the page a second time, a quarter of its time on each frame.
        string[] arguments =
        [
            "--disable-gpu-compositing", "--autoplay-policy=no-user-gesture-required", "--disable-component-update", "--no-pings",
            "--window-size=64,64",
        ];
        return await Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = findProgram()
                ?? throw new FileNotFoundException($"No browser was found; set {BrowserFinder.Setting}."),
            UserDataDir = Path.Combine(dataFolder, "browser"),
            Headless = true,
            Pipe = true,
            DefaultViewport = null,
            IgnoredDefaultArgs = ["--mute-audio", "--disable-popup-blocking"],
            // The browser refuses to run its sandbox as root.
            Args = Environment.IsPrivilegedProcess && OperatingSystem.IsLinux() ? [.. arguments, "--no-sandbox"] : arguments,
        });
    }

    private static async Task Close(Task<IBrowser> launch)
    {
        await ((Task)launch).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!launch.IsCompletedSuccessfully)
            return;

        var browser = launch.Result;
        await browser.CloseAsync().WaitAsync(ClosingPatience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        browser.Process.Kill(entireProcessTree: true);
        await browser.Process.WaitForExitAsync();
    }
}
