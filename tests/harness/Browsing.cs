using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby;
using Tarrow.Events;

namespace Corvane.GridloVantry.Harness;

/// <summary>Playing in the web view, with either browser.</summary>
public static class Browsing
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60);

    // No bound on speed: it turns a hang into a message.
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromMinutes(2);

    extension(Driver driver)
    {
        private WebView View => driver.Root.GetAllInChildren<WebView>().Last();

        /// <summary>Launches a game of the loaded lobby by name, and waits until its page reports it ready.</summary>
        public void OpenGame(string name)
        {
            driver.MakeCurrent();
            var isReady = false;
            using var listening = EventDispatcher.Subscribe<MachineManager.GameLoadedEvent>(_ => isReady = true);
            LobbyManager.Instance.LoadGame(name, null);
            driver.WaitForBrowser(() => isReady, $"{name} to be ready");
            if (!driver.Options.RealBrowser)
                return;

            // A key could overtake the bet stops on their way to the page. Window messages keep their order, so once a
            // later one has come through the bridge, the page has them. The extra word makes the bridge send it at once.
            isReady = false;
            driver.View.Evaluate($"postMessage({{ ...{ScriptedPage.ReadyInEveryDialect}, urgentAs: 'gameEnd' }})");
            driver.WaitForBrowser(() => isReady, $"{name} to have its bet stops");
        }

        /// <summary>
        /// Runs frames until the condition holds, however long a real browser takes. Its pages live on the real clock, so
        /// game time is kept from running ahead of that.
        /// </summary>
        public void WaitForBrowser(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
        {
            if (!driver.Options.RealBrowser)
            {
                driver.WaitFor(condition, what: what);
                return;
            }

            driver.MakeCurrent();
            using var frames = new PeriodicTimer(FrameLength);
            for (var waited = Stopwatch.StartNew(); !condition(); driver.Step())
            {
                if (waited.Elapsed > GivenUpAfter)
                    throw driver.Failure($"The browser never brought about {what}.");
                frames.WaitForNextTickAsync().AsTask().Wait();
            }
        }

        /// <summary>
        /// Starts a round in one of the sandbox's pages and hurries it along. Both presses go in one frame, or the second could
        /// come after the round's end and start another.
        /// </summary>
        public void StartQuickRound()
        {
            driver.World.Input.KeyDown(Key.Space, KeyModifiers.None);
            driver.World.Input.KeyUp(Key.Space, KeyModifiers.None);
            driver.PressKey(Key.Space);
        }

        /// <summary>Clicks in the open page, at a point given in fractions of its size from the top left.</summary>
        public void PressPage(float x, float y)
        {
            var area = driver.View.Node.WorldRect;
            driver.PressAt(area.Min + area.Size * new Vector2(x, 1 - y));
        }
    }
}
