// The page's two partners: the app, reached through its bridge by window messages, and the server that decides the rounds.
import { dialectOf } from './dialects.js';
import { setVolume } from './sound.js';

export const { provider, rules } = JSON.parse(document.body.dataset.game);

// The bridge holds most messages for seconds but sends a round's end at once, so a short round would release the coin
// counter before its bet had locked it. With one of the bridge's priority words in each, they all arrive in order.
const URGENT = { asUrgentAs: 'roundEnded' };

const dialect = dialectOf(provider);
const token = new URLSearchParams(location.search).get(dialect.sessionKey);
const bridge = Promise.withResolvers();
const betStops = Promise.withResolvers();

export const hasSession = token !== null;

/** Tells the app of something that happened, if this provider's dialect has words for it. */
export function report(happening, detail) {
    for (const message of dialect[happening]?.(detail) ?? []) {
        postMessage(JSON.stringify({ ...message, ...URGENT }), location.origin);
    }
}

/** Reports the game ready and returns its stakes. The bridge arrives after the page has loaded, and hears nothing before. */
export async function announce() {
    await bridge.promise;
    report('ready');
    return betStops.promise;
}

/** Throws an error that carries the answer's `status`, if there was an answer. */
export async function ask(route, fields) {
    const body = JSON.stringify({ token, ...fields });
    const answer = await fetch(route, { method: 'POST', body, signal: AbortSignal.timeout(30_000) });
    if (!answer.ok) throw Object.assign(new Error(`${route} was refused`), { status: answer.status });
    return answer.json();
}

function read(data) {
    try {
        return typeof data === 'string' ? JSON.parse(data) : data;
    } catch {
        return null;
    }
}

addEventListener('message', event => {
    const message = event.source === window ? read(event.data) : null;
    if (message?.messageType === 'addEventListener') bridge.resolve();
    if (message?.name === 'betStops') betStops.resolve(message.data.coins);
    if (message?.name === 'volume') setVolume(message.data.volume);

    // The bridge greets every page with a "soundOn" of its own; only the flagged requests are the player's choice.
    if (message?.sentToPlayNGo && message.request?.startsWith('sound')) setVolume(message.request === 'soundOn' ? 1 : 0);
});
