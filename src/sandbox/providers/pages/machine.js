// The course of a round, and the controls below the board. A board has a `verb` for its button, a `hint`, and four steps:
// showBet(bet), begin() while the server is asked, then either act(round, showWin) or abort().
import { clock, tween, wait } from './clock.js';
import { $, amount, centreOf, pop, showBanner, throwCoins } from './effects.js';
import { announce, ask, hasSession, report } from './host.js';
import { setVolume, sounds } from './sound.js';

const HURRIED_SPEED = 3.5, PAYMENT_REQUIRED = 402;
const ROUNDS_IN_HAND = 100; // The first bet offered is the highest that the balance pays this many times.
/**
 * Highest first, because celebrate takes the first entry that fits.
 */
const bigWins = [[50, 'EPIC WIN!'], [20, 'MEGA WIN!'], [8, 'BIG WIN!']];

/**
 * stop is the index of the chosen bet in stakes. While stakes is empty no round can start.
 */
let board, stakes = [], stop = 0, shownWin = 0, isPlaying = false;

export async function run(newBoard) {
    board = newBoard;
    $('#play').onclick = $('#banner').onclick = press;
    $('#lower').onclick = () => changeBet(-1);
    $('#raise').onclick = () => changeBet(1);
    $('#help').onclick = $('#rules').onclick = () => $('#rules').hidden = !$('#rules').hidden;
    addEventListener('keydown', onKey);
    showControls();
    if (!hasSession) return say('PREVIEW ONLY');

    // A failed request counts as an empty, muted session, so the game still opens, on its lowest
    // stake.
    const { balance, isMuted } = await ask('session').catch(() => ({ balance: 0, isMuted: true }));
    setVolume(isMuted ? 0 : 1);
    stakes = await announce();
    // With stakes of 10, 20 and 50 and a balance of 3000, 20 is chosen, as 50 would need 5000. The
    // search gives -1 if no stake fits, which becomes the first one. It relies on stakes in rising
    // order.
    stop = Math.max(0, stakes.findLastIndex(stake => stake * ROUNDS_IN_HAND <= balance));
    board.showBet(stakes[stop]);
    showControls();
    say(board.hint);
}

export function say(status) {
    $('#status').textContent = status;
}

function onKey(event) {
    const action = { ' ': press, Enter: press, ArrowUp: () => changeBet(1), ArrowDown: () => changeBet(-1) }[event.key];
    if (!action) return;

    // Or the button that has the focus would be pressed as well.
    event.preventDefault();
    document.activeElement.blur();
    // A held key acts once, so it cannot start a round and then hurry it by itself.
    if (!event.repeat) action();
}

function showControls() {
    document.body.classList.toggle('playing', isPlaying);
    $('#bet').textContent = amount(stakes[stop] ?? 0);
    $('#lower').disabled = isPlaying || stop === 0;
    $('#raise').disabled = isPlaying || stop >= stakes.length - 1;
    $('#help').disabled = isPlaying;
    // The button stays enabled during a round, when a press means faster.
    $('#play').disabled = stakes.length === 0;
    $('#play').classList.toggle('hurries', isPlaying);
    $('#play span').textContent = isPlaying ? 'FASTER' : board.verb;
}

function changeBet(by) {
    // The arrow keys come here without passing the disabled buttons, so both limits are checked
    // again. Beyond either end the stake is undefined.
    if (isPlaying || !stakes[stop + by]) return;

    stop += by;
    sounds.click(stop);
    pop($('#bet'));
    board.showBet(stakes[stop]);
    showControls();
}

async function press() {
    if (isPlaying) clock.speed = HURRIED_SPEED;
    if (isPlaying || stakes.length === 0) return;

    // Set before anything is awaited, so that a second press hurries this round and cannot start
    // another.
    isPlaying = $('#rules').hidden = true;
    showControls();
    try {
        await playRound(stakes[stop]);
    } finally {
        // Runs after a failure too; otherwise the controls would stay locked and the next round
        // would start at the hurried speed.
        [isPlaying, clock.speed] = [false, 1];
        showControls();
    }
}

async function playRound(bet) {
    say('GOOD LUCK!');
    $('#win').textContent = shownWin = 0;
    board.begin();

    let round;
    try {
        round = await ask('round', { bet });
    } catch (error) {
        // A timeout or a lost connection carries no status, so it is shown as a connection problem
        // and not as a lack of coins.
        return refuse(error.status === PAYMENT_REQUIRED);
    }

    // The bet is reported once the server has accepted the round. The win is offered at two
    // moments, before and after the celebration, and each dialect answers the one it has words
    // for.
    report('started', round);
    await board.act(round, showWin);
    report('revealed', round);
    await celebrate(round);
    report('ended', round);
}

async function refuse(isOutOfCoins) {
    await board.abort();
    sounds.refuse();
    say(isOutOfCoins ? 'OUT OF COINS' : 'NO CONNECTION. TRY AGAIN!');
    pop($('#result'), 1.1);
    if (isOutOfCoins) report('outOfCoins');
}

/** Counts the win meter on to a new total. */
function showWin(total) {
    const from = shownWin;
    // Stored before the counting starts, so the next call goes on from this total: first 0 to 50,
    // then 50 to 150.
    shownWin = total;
    pop($('#win'));
    return count($('#win'), from, total, 0.5);
}

function count(output, from, to, seconds, onTick = () => {}) {
    let ticks = 0;
    return tween(seconds, t => {
        output.textContent = amount(from + (to - from) * t);
        // Spaces the coin sounds at least 0.07 seconds of round time apart, at most one per frame.
        // Half a second of counting gives up to 8.
        if (t * seconds < ticks * 0.07) return;
        ticks++;
        sounds.coin();
        onTick();
    });
}

async function celebrate({ bet, win }) {
    say(win > 0 ? 'YOU WON' : board.hint);
    if (win === 0) return;

    const [, headline] = bigWins.find(([bets]) => win >= bets * bet) ?? [];
    if (headline) {
        // A hurried round slows down again for a big win. Another press, on the banner as well,
        // speeds it up once more.
        clock.speed = 1;
        sounds.fanfare();
        await showBanner(headline, '', async output => {
            await count(output, 0, win, 2.6, () => throwCoins({ x: innerWidth / 2, y: innerHeight }, 4, 1.6));
            pop(output);
            await wait(1.2);
        });
    }
    // A win of half the bet throws 6 + 3 = 9 coins; from four times the bet on, it is the full 30.
    throwCoins(centreOf($('#status')), Math.min(30, 6 + Math.ceil(6 * win / bet)));
}
