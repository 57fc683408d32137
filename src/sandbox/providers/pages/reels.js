// The board of the slot games: five reels, win lines and free spins.
import { wait } from './clock.js';
import { Drum } from './drum.js';
import { $, amount, clearLines, pop, showBanner, throwCoins, traceLine } from './effects.js';
import { report, rules } from './host.js';
import { run, say } from './machine.js';
import { sounds } from './sound.js';
import { loadFonts, loadPicture, paintSymbol } from './sprites.js';

/**
 * The size of a cell in the units of the win line drawing, not in pixels of the drum's canvas.
 */
const CELL = { width: 140, height: 130 };
const lineColours = ['#ffd23f', '#ff5aa8', '#4fe3ff', '#8dff5a', '#ff9a2e'];
const art = {
    wild: { address: 'emblem.svg', glow: '#ffd23f', caption: 'WILD' },
    star: { address: '/pages/art/star.svg', glow: '#ff4fb0', caption: 'BONUS' },
    ...Object.fromEntries(['high1', 'high2', 'high3'].map(name => [name, { address: `${name}.svg` }])),
    ...Object.fromEntries(['ruby', 'amethyst', 'sapphire', 'emerald'].map(name => [name, { address: `/pages/art/${name}.svg` }])),
};
await Promise.all([loadFonts(), ...Object.values(art).map(async look => look.picture = await loadPicture(look.address))]);

const names = Object.keys(art);
const drum = new Drum($('#drum'), {
    looks: name => art[name],
    filler: () => names[Math.floor(Math.random() * names.length)],
    shown: [
        ['high1', 'sapphire', 'high3'], ['ruby', 'high2', 'emerald'], ['amethyst', 'wild', 'high1'],
        ['high3', 'ruby', 'star'], ['emerald', 'high2', 'sapphire'],
    ],
});

function showFeature(text = 'WIN FREE SPINS') {
    $('#feature').textContent = text;
    pop($('#feature'), 1.2);
}

function showPayTable(bet) {
    $('#pays').replaceChildren(...rules.symbols.map(({ name, pays }) => {
        // Prizes start at three in a row and hold for one line, which carries its share of the
        // bet: with a bet of 20 on 10 lines, a pay of 5 shows as 10. Reversing puts the longest
        // row on top.
        const prizes = pays.map((pay, index) => `${index + 3}×  ${amount(bet * pay / rules.lines.length)}`).reverse();
        const bonus = `3 win ${rules.freeSpins}\nfree spins\nthat pay ×${rules.freeSpinFactor}`;
        const entry = document.createElement('li');
        // A symbol without pays gives an empty text, and so gets the free spins description
        // instead.
        entry.append(paintSymbol(art[name], 200), prizes.join('\n') || bonus);
        return entry;
    }));
}

function begin() {
    clearLines();
    drum.start();
}

// With two stars showing, each further reel keeps the player waiting.
async function land({ reels }, canTrigger) {
    await wait(0.45);
    await drum.stop(reels, reel => {
        // The drum asks for this pause just before it lands a reel, so the slice holds the reels
        // sent down earlier. With stars on reels 0 and 2, reel 3 waits a full second. If it brings
        // a third star, the count is no longer 2 and reel 4 lands at the normal pace.
        const isTense = canTrigger && reels.slice(0, reel).flat().filter(name => name === 'star').length === 2;
        if (isTense) sounds.suspense();
        return isTense ? 1 : 0.16;
    });
}

async function showLines(wins) {
    sounds.win();
    // Reads the first win, so the list must not be empty; act checks that before calling.
    say(wins.length === 1 ? `${wins[0].length} IN A ROW` : `${wins.length} LINES`);
    for (const { line, length } of wins) {
        // A line is stored as one row number per reel. Row 1 on reel 2 gives the point 350, 195.
        const points = rules.lines[line].map((row, reel) => [(reel + 0.5) * CELL.width, (row + 0.5) * CELL.height]);
        // The first and last points are repeated at the board's edges, so the line runs across its
        // whole width.
        traceLine([[0, points[0][1]], ...points, [5 * CELL.width, points[4][1]]], 8, lineColours[line % lineColours.length]);
        throwCoins(drum.centreOf(length - 1, rules.lines[line][length - 1]), length, 0.6);
    }
    // Lights just the winning part of each line, counted from the left, although the whole line is
    // drawn.
    await drum.highlight((reel, row) => wins.some(({ line, length }) => reel < length && rules.lines[line][reel] === row), 1);
}

async function awardFreeSpins({ reels }, count) {
    clearLines();
    sounds.fanfare();
    report('freeSpins', count);
    await drum.highlight((reel, row) => reels[reel][row] === 'star', 1.2, 3);
    await showBanner(`${count} FREE SPINS!`, `ALL WINS ×${rules.freeSpinFactor}`);
    // The class stays on through all the free spins, until act removes it at the end.
    document.body.classList.add('free-spins');
}

/**
 * The first spin is the one paid for, and those after it are the free spins it won. The total runs
 * on across all of them, since the meter wants the new total and not the latest win. Coins are
 * added as the server sent them: the free spin factor appears here in texts alone.
 */
async function act({ script: { spins }, events }, showWin) {
    let total = 0;
    for (const [index, spin] of spins.entries()) {
        if (index > 0) {
            showFeature(`FREE SPIN ${index} OF ${events.freeSpins}`);
            await wait(0.3);
            // The first spin was started by the machine; the free spins have to clear the old
            // lines and start the reels themselves.
            begin();
        }
        await land(spin, index === 0);
        total += spin.wins.reduce((sum, win) => sum + win.coins, 0);
        if (spin.wins.length > 0) await Promise.all([showLines(spin.wins), showWin(total)]);
        // Free spins are awarded after the first spin's own lines have been shown, as the award
        // clears them.
        if (index === 0 && events.freeSpins > 0) await awardFreeSpins(spin, events.freeSpins);
    }
    document.body.classList.remove('free-spins');
    if (events.freeSpins > 0) showFeature();
}

$('#line-count').textContent = `${rules.lines.length} WIN LINES`;
showFeature();
run({ verb: 'SPIN', hint: 'SPIN TO WIN', showBet: showPayTable, begin, act, abort: () => drum.stop() });
