// The board of the Gridlo games: a card of numbers, a reel under each column, and the ladder of prizes.
import { tween, wait } from './clock.js';
import { Drum } from './drum.js';
import { $, amount, centreOf, clearLines, pop, showBanner, throwCoins, traceLine } from './effects.js';
import { report, rules } from './host.js';
import { run, say } from './machine.js';
import { sounds } from './sound.js';
import { loadFonts, loadPicture } from './sprites.js';

const SIZE = 5, NUMBERS_PER_COLUMN = 15;
const art = {
    joker: { address: '/pages/art/joker.svg', glow: '#8dff5a' },
    superJoker: { address: '/pages/art/super-joker.svg', glow: '#ffd23f' },
    freeSpin: { address: '/pages/art/coin.svg', caption: '+1 SPIN' },
};
// The pictures must be in place before the drum exists, because it keeps a painted sprite for each
// symbol and would go on showing one made without its picture.
await Promise.all([loadFonts(), ...Object.values(art).map(async look => look.picture = await loadPicture(look.address))]);

/**
 * Symbols without an entry in art are drawn as plain text, which is how the numbers get their
 * look. The filler keeps to a column's own range: reel 2 flashes by 31 to 45.
 */
const drum = new Drum($('#drum'), {
    looks: symbol => art[symbol] ?? { text: `${symbol}` },
    filler: reel => reel * NUMBERS_PER_COLUMN + 1 + Math.floor(Math.random() * NUMBERS_PER_COLUMN),
    shown: [[7], ['joker'], [38], ['superJoker'], [70]],
});
const addTo = (parent, tag) => parent.appendChild(document.createElement(tag));
/**
 * Cells run row by row, so a cell's column is index % SIZE and its row is the whole part of index
 * / SIZE. Cell 7 is column 2, row 1. The numbers of a deal and the cells named in daubs and lines
 * use the same order.
 */
const cells = Array.from({ length: SIZE * SIZE }, () => addTo($('#card'), 'div'));
const rungs = rules.ladder.map((_, index) => {
    const rung = addTo($('#ladder'), 'li');
    addTo(rung, 'b').textContent = index === rules.ladder.length - 1 ? 'FULL\nCARD' : index + 1;
    addTo(rung, 'span');
    return rung;
});

function showPrizes(bet) {
    rungs.forEach((rung, index) => rung.lastChild.textContent = amount(bet * rules.ladder[index]));
}

/**
 * Takes an index into the ladder; -1 matches no rung and so clears them all.
 */
function showRung(reached) {
    rungs.forEach((rung, index) => rung.className = index === reached ? 'reached' : index < reached ? 'passed' : '');
}

function showSpins(count) {
    $('#spins').textContent = count;
    pop($('#spins'));
}

function deal(numbers) {
    showRung(-1);
    cells.forEach((cell, index) => {
        // Replacing the class name wipes the daubs and scores of the last round. The delay grows
        // by 30 ms per diagonal, so the card appears from its top left corner: cell 7 waits (2 +
        // 1) * 30 = 90 ms.
        Object.assign(cell, { className: '', textContent: numbers[index] });
        pop(cell, 0.5, (index % SIZE + Math.floor(index / SIZE)) * 30);
    });
}

/** Sends a reel's symbol in an arc to what it acts on. */
async function fly(symbol, reel, target) {
    const from = drum.centreOf(reel), to = centreOf(target);
    const flyer = Object.assign(addTo(document.body, 'img'), { src: art[symbol].address, className: 'flyer' });
    Object.assign(flyer.style, { left: `${from.x}px`, top: `${from.y}px` });
    sounds.magic();
    await tween(0.5, t => {
        // Progress is eased at both ends, while the arc rises from 0 to 1 and falls back. Halfway,
        // the picture is midway between the two points, 40 px above the straight line and 1.8
        // times its size.
        const along = t * t * (3 - 2 * t), arc = Math.sin(t * Math.PI);
        flyer.style.translate = `${(to.x - from.x) * along}px ${(to.y - from.y) * along - arc * 40}px`;
        flyer.style.scale = 1 + arc * 0.8;
    });
    flyer.remove();
}

async function score(line, rung) {
    report('gridlo');
    sounds.win();
    say('GRIDLO!');
    // Points are in cell units, with 0.5 added to hit the middle of a cell: cell 7 becomes 2.5,
    // 1.5.
    traceLine(line.map(cell => [cell % SIZE + 0.5, Math.floor(cell / SIZE) + 0.5]), 0.11, '#ff5aa8');
    line.forEach((cell, index) => {
        cells[cell].className = 'scored';
        pop(cells[cell], 1.3, index * 60);
    });
    showRung(rung);
    pop(rungs[rung]);
    pop($('#mascot'), 1.25);
    // A line has five cells, so index 2 is its middle one.
    throwCoins(centreOf(cells[line[2]]), 8 + 2 * rung, 0.8);
    await wait(0.75);
    clearLines();
}

/**
 * Plays back a round that the server has already decided. The number of spins comes from the
 * script; spinsLeft merely feeds the counter on the page.
 */
async function act({ bet, script, events }, showWin) {
    let spinsLeft = rules.spins, gridlos = 0;
    deal(script.numbers);
    for (const [index, { reels, daubs }] of script.spins.entries()) {
        // The reels are already turning for the first spin, since begin started them while the
        // server was asked.
        if (index > 0) drum.start();
        showSpins(--spinsLeft);
        await wait(index > 0 ? 0.25 : 0.6);
        // The drum expects a list of rows for each reel, and these reels have one row, hence the
        // wrapping.
        await drum.stop(reels.map(symbol => [symbol]), () => 0.06);
        await drum.highlight(reel => reels[reel] in art || daubs.some(daub => daub.reel === reel), 0.2, 1);

        for (const [step, { reel, cell, gridlos: lines }] of daubs.entries()) {
            // Jokers fly to the cell they mark. A plain number marks its cell without a flight.
            if (reels[reel] in art) await fly(reels[reel], reel, cells[cell]);
            cells[cell].className = 'daubed';
            pop(cells[cell], 1.5);
            sounds.mark(step);
            await wait(0.16);
            for (const line of lines) {
                // The count goes on through all spins of the round and stays on the last rung once
                // it gets there: with a ladder of three, a fourth line is still rung 2. The meter
                // is given that rung's prize as the new total, so prizes replace one another and
                // are not added up.
                const rung = Math.min(gridlos++, rungs.length - 1);
                await Promise.all([score(line, rung), showWin(bet * rules.ladder[rung])]);
            }
        }

        for (const [reel, symbol] of reels.entries()) {
            if (symbol === 'joker' || symbol === 'superJoker') report(symbol);
            if (symbol !== 'freeSpin') continue;
            report('freeSpins', 1);
            await fly(symbol, reel, $('#spins'));
            // The counter goes up once the coin has arrived. If 4 spins were left, it shows 5, and
            // the next spin takes it back to 4.
            showSpins(++spinsLeft);
        }
        await wait(0.2);
    }
    if (events.full_card) await showBanner('FULL CARD!', '');
}

// A card to look at until the first round.
deal([3, 25, 32, 54, 61, 7, 29, 36, 58, 65, 11, 18, 40, 47, 69, 15, 22, 44, 51, 73, 4, 26, 33, 55, 62]);
showSpins(rules.spins);
// Without symbols, stop lands the reels on what they last showed, which is what a refused round
// needs.
run({ verb: 'PLAY', hint: 'FIVE IN A LINE WINS', showBet: showPrizes, begin: () => drum.start(), act, abort: () => drum.stop() });
