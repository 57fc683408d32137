// Flourishes that both boards use: pops, win lines, flying coins and the banner.
import { everyFrame, wait } from './clock.js';
import { loadPicture } from './sprites.js';

export const $ = selector => document.querySelector(selector);
/**
 * Rounding lets the meters count through fractions and still show whole coins: 1234.5 becomes
 * 1,235.
 */
export const amount = coins => Math.round(coins).toLocaleString('en-US');

export function centreOf(element) {
    const { x, y, width, height } = element.getBoundingClientRect();
    return { x: x + width / 2, y: y + height / 2 };
}

export function pop(element, from = 1.35, delay = 0) {
    // The curve overshoots, so a pop from 1.35 dips below full size before it settles. With no
    // fill mode set, the element keeps its normal size during the delay and afterwards.
    element.animate({ scale: [from, 1] }, { duration: 380, delay, easing: 'cubic-bezier(.3, 1.7, .5, 1)' });
}

/** Traces a glowing line through points of the board's #lines drawing. */
export function traceLine(points, width, colour) {
    // Later strokes lie on top: a wide dark edge, the colour, then a thin white core. A width of
    // 10 gives strokes of 17, 10 and 3. The list of points turns into comma-separated numbers when
    // put into the text.
    const strokes = [['#17062f', 1.7], [colour, 1], ['#fff', 0.3]];
    for (const [stroke, share] of strokes) {
        const line = `<polyline pathLength="1" points="${points}" stroke="${stroke}" stroke-width="${width * share}"/>`;
        $('#lines').insertAdjacentHTML('beforeend', line);
    }
}

export const clearLines = () => $('#lines').replaceChildren();

/** Covers the game with a headline for as long as `during` takes. */
export async function showBanner(headline, detail, during = () => wait(1.8)) {
    $('#banner h1').textContent = $('#banner h1').dataset.text = headline;
    $('#banner output').textContent = detail;
    $('#banner').hidden = false;
    // The callback gets the output element, so it can count a sum up in it while the banner
    // stands.
    await during($('#banner output'));
    $('#banner').hidden = true;
}

/**
 * Gravity is in window heights per second squared. A coin thrown at 1.35 rises about 1.35² / (2 *
 * 2.4) = 0.38 of the window.
 */
const GRAVITY = 2.4, SPRITE_SIZE = 96;
const confetti = $('#confetti');
const coin = new OffscreenCanvas(SPRITE_SIZE, SPRITE_SIZE);
loadPicture('/pages/art/coin.svg').then(picture => coin.getContext('2d').drawImage(picture, 0, 0, SPRITE_SIZE, SPRITE_SIZE));
let coins = [];

/** Throws coins up from a point of the window. Their speeds and sizes are in window heights. */
export function throwCoins({ x, y }, count, power = 1) {
    const between = (low, high) => low + Math.random() * (high - low);
    coins.push(...Array.from({ length: count }, () => ({
        x, y, dx: between(-0.55, 0.55) * power, dy: -between(0.7, 1.35) * power, size: between(0.045, 0.08), turn: between(0, 6),
    })));
    // The hidden flag also tells whether a flight is running. Coins thrown during one join the
    // shared list and are moved by the loop that already runs; a second loop would move them twice
    // per frame.
    if (confetti.hidden) flyCoins();
}

async function flyCoins() {
    Object.assign(confetti, { hidden: false, width: innerWidth, height: innerHeight });
    const pen = confetti.getContext('2d'), unit = confetti.height;
    await everyFrame(delta => {
        pen.reset();
        for (const flying of coins) {
            flying.dy += GRAVITY * delta;
            flying.x += flying.dx * unit * delta;
            flying.y += flying.dy * unit * delta;
            flying.turn += 9 * delta;
            // Narrowing the picture by the cosine makes the coin seem to turn. The floor of 0.15
            // keeps it visible edge on.
            const height = flying.size * unit, width = height * Math.max(0.15, Math.abs(Math.cos(flying.turn)));
            pen.drawImage(coin, flying.x - width / 2, flying.y - height / 2, width, height);
        }
        // Coins are dropped only below the bottom edge, with a margin larger than half the biggest
        // coin. Those beyond the top or the sides stay until they have fallen.
        coins = coins.filter(flying => flying.y < unit * 1.1);
        return coins.length > 0;
    });
    confetti.hidden = true;
}
