// Runs in every frame of the web view before the page's own scripts, and out of their reach.
// The web view supplies `messageScheme` and `reportToApp`.

const report = news => reportToApp(JSON.stringify({ origin: window.origin, isMainFrame: window === top, ...news }));

// Left to go ahead, a navigation to an unknown scheme would soon stop the page's clicks.
navigation.addEventListener('navigate', event => {
    if (event.destination.url.startsWith(`${messageScheme}:`)) {
        event.preventDefault();
        report({ address: event.destination.url });
    }
});

addEventListener('load', () => report({ status: performance.getEntriesByType('navigation')[0]?.responseStatus ?? 0 }));

addEventListener('pointerover', event => report({ cursor: getComputedStyle(event.target).cursor }), { capture: true });
