// Carries a game page's window messages to the app, in batches, and answers its ready message with the bet stops.
// The app evaluates it after each page load, behind two constants of its own: `playNGoHost` and `bridgeSettings`.
(({ messageScheme, trustedOrigins, lines, coins, isPlayNGo }) => {
    const eventConst = { timeoutMS: 2500 };
    const eventObj = { messageQueue: [], priorityMessageQueue: [] };

    // A message with any of these in it moves the balance or ends a round, so it does not wait for the next flush.
    const immediateUpdateOptions = [
        'outOf', 'out_of', 'INSUFFICIENT', 'RESULT', 'BONUS_END', 'update_balance_only', 'round_complete', 'roundEnded',
        'gameEnd', 'settleBet', 'gameComplete', 'unblock_balance_update', 'porvelo_spin_finished',
    ];
    const readyNames = ['gameReady', 'nextGameRequest', 'GAME_LOADED'];
    const usualPorts = { http: 80, https: 443 };

    let isBridgeMessageBeingSent = false;
    let timerId;

    function bridgeMessageReceived() {
        isBridgeMessageBeingSent = false;
        handleEventQueue();
    }

    function sendWebviewEventsToApp(priority) {
        const queue = priority ? eventObj.priorityMessageQueue : eventObj.messageQueue;
        if (isBridgeMessageBeingSent || queue.length === 0) return;

        isBridgeMessageBeingSent = true;
        const batch = `{"eventJson":[${queue.splice(0).join(', ')}]}`;
        window.location.href = `${messageScheme}://event?data=${encodeURIComponent(batch.toWellFormed())}`;
    }

    function handleEventQueue() {
        clearTimeout(timerId);
        timerId = setTimeout(handleEventQueue, eventConst.timeoutMS);
        sendWebviewEventsToApp(eventObj.priorityMessageQueue.length > 0);
    }

    function shouldMessageUpdateImmediately(messageStr) {
        return immediateUpdateOptions.some(keyword => messageStr.includes(keyword));
    }

    function addEventToQueue(messageStr) {
        if (shouldMessageUpdateImmediately(messageStr)) {
            eventObj.priorityMessageQueue.push(messageStr);
            handleEventQueue();
        } else {
            eventObj.messageQueue.push(messageStr);
        }
    }

    // Scheme, host and port must all match, for another port or scheme of a trusted host may serve anybody's page.
    function isTrustedOrigin(origin) {
        // A sandboxed frame's origin is the word "null", which is no address.
        if (!URL.canParse(origin)) return false;

        const { protocol, hostname, port } = new URL(origin);
        const scheme = protocol.slice(0, -1);
        const number = port === '' ? usualPorts[scheme] : Number(port);
        return trustedOrigins.some(trusted => trusted.scheme === scheme && trusted.port === number
            && (hostname === trusted.host || (trusted.withSubdomains && hostname.endsWith(`.${trusted.host}`))));
    }

    function isJsonString(str) {
        try {
            JSON.parse(str);
            return true;
        } catch {
            return false;
        }
    }

    function postMessageToContent(message) {
        const text = JSON.stringify(message);
        window.postMessage(text, '*');
        console.log(text);
    }

    function answerWithBetStops(message) {
        const name = message?.id === 'GAME_LOADED' ? 'gameReady' : message?.name;
        if (readyNames.includes(name) && message.data?.isReady === true) {
            postMessageToContent({ name: 'betStops', data: { lines, coins } });
        }
    }

    // What the bridge and the app post to the page comes through here too, and is echoed to the app like the rest.
    function handleThirdPartyWindowMessage(event) {
        if (!isTrustedOrigin(event.origin)) return console.log(`GE - Ignoring non _gamecontent_ event: ${event.origin}`);

        const text = typeof event.data === 'object' ? JSON.stringify(event.data) : event.data;
        if (typeof text !== 'string') return console.log(`Non string data event skipped: ${text}`);
        if (!isJsonString(text)) return console.log(`Non JSON data event skipped: ${text}`);

        console.log(text);
        addEventToQueue(text);
        answerWithBetStops(JSON.parse(text));
    }

    function init() {
        window.addEventListener('message', handleThirdPartyWindowMessage);
        for (const eventType of ['reloadGame', 'backToLobby', 'gameReady', 'roundStarted', 'roundEnded']) {
            window.postMessage({ messageType: 'addEventListener', eventType });
        }
        window.postMessage({ messageType: 'request', request: 'soundOn' });
        timerId = setTimeout(handleEventQueue, eventConst.timeoutMS);
    }

    function playNGoPostMessage(data) {
        window.postMessage(data, playNGoHost);
    }

    function playNGoListenerInit() {
        const eventTypes = [
            'gameReady', 'gameError', 'balanceUpdate', 'reloadGame', 'roundStarted', 'backToLobby', 'logout', 'roundEnded',
            'autoplayEnded',
        ];
        for (const eventType of eventTypes) {
            playNGoPostMessage({ messageType: 'addEventListener', eventType, sentToPlayNGo: true });
        }
    }

    Object.assign(window, { bridgeMessageReceived, handleThirdPartyWindowMessage });
    init();
    if (isPlayNGo) playNGoListenerInit();
})(bridgeSettings);
