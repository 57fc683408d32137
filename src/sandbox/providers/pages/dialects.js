// One adapter for each way of talking to the app. An adapter turns what happens in a game into that provider's messages,
// and names the key of the address that carries the session. What an adapter leaves out, its provider does not report.

// The bridge answers a message with these fields, whatever else it holds, with the bet stops.
const ready = { name: 'gameReady', data: { isReady: true } };

const spin = {
    sessionKey: 'game_session',
    ready: () => [{ event: 'loaded', ...ready }],
    started: round => [{ event: 'round_start' }, { event: 'round_wager', wager: round.bet }],
    ended: round => [{ event: 'round_result', win: round.win }, { event: 'round_complete' }],
    outOfCoins: () => [{ event: 'out_of_credits' }],
};

const everi = {
    sessionKey: 'token',
    ready: () => [{ id: 'GAME_LOADED', data: ready.data }],
    started: round => [{ id: 'WAGER', data: { bet: `${round.bet}` } }],
    freeSpins: () => [{ id: 'BONUS_START' }],
    ended: round => [...round.events.freeSpins ? [{ id: 'BONUS_END' }] : [], { id: 'RESULT', data: { win: `${round.win}` } }],
    outOfCoins: () => [{ id: 'INSUFFICIENT_FUND' }],
};

// Settles as soon as the reels stand, since the app waits a moment before it counts a win.
const leap = {
    sessionKey: 'player_id',
    ready: () => [ready],
    started: round => [{ name: 'placeBet', data: { amount: round.bet } }],
    revealed: round => [{ name: 'settleBet', data: { amount: round.win } }],
    outOfCoins: () => [{ name: 'outOfCoins', data: {} }],
};

const playNGo = {
    sessionKey: 'ticket',
    ready: () => [{ type: 'gameReady', ...ready }],
    started: () => [{ type: 'roundStarted' }],
    ended: round => [{ type: 'balanceUpdate', rawBalance: round.balance }, { type: 'roundEnded' }],
    outOfCoins: () => [{ type: 'balanceUpdate', rawBalance: 0 }],
};

const say = (name, data = {}) => ({ name, data });
const gameStart = round => say('gameStart', { amountBet: round.bet });
const gameEnd = round => say('gameEnd', { amountWon: round.win });
const gameComplete = ({ bet, win, events, script }) => say('gameComplete', {
    amountBet: bet, totalWinAmount: win, total_spins: script.spins.length,
    gridlos: events.gridlos, full_card: events.full_card, freeSpinsAwarded: events.freeSpins,
});

// The providers of the generic dialect differ in which messages open a round and which let the counter go.
const generic = (opening, closing) => ({
    sessionKey: 'game_session',
    ready: () => [ready],
    started: round => opening.map(message => message(round)),
    joker: () => [say('reelStrike', { jokers: 1 })],
    superJoker: () => [say('reelStrike', { superJokers: 1 })],
    freeSpins: count => [say('reelStrike', { freeSpins: count })],
    gridlo: () => [say('gridlo')],
    ended: round => [...closing.map(message => message(round)), say('nextGameRequest')],
    outOfCoins: () => [say('outOfCoins')],
});
const spinStart = round => say('spinStart', { type: 'basic', amountBet: round.bet });
const updateBalance = () => say('update_balance_only');

const dialects = {
    spin,
    Everi: everi,
    Leap: leap,
    PlayNGo: playNGo,
    AGT: generic([gameStart], [gameEnd]),
    Gromada: generic([gameStart], [gameComplete, gameEnd]),
    DWG: generic([gameStart], [gameComplete, updateBalance]),
};

export const dialectOf = provider => dialects[provider] ?? generic([gameStart, spinStart], [gameComplete, updateBalance]);
