import { everyFrame, tween, wait } from './clock.js';
import { sounds } from './sound.js';
import { blur, paintSymbol } from './sprites.js';

const TOP_SPEED = 20, WIND_UP = -4, ACCELERATION = 70, LANDING_SECONDS = 0.42;

const overshoot = t => 1 + 2.2 * (t - 1) ** 3 + 1.2 * (t - 1) ** 2;

/** A row of reels on a canvas. A reel is an endless strip, counted upwards, and `position` is its lowest place in view. */
export class Drum {
    #canvas;
    #looks;
    #filler;
    #rows;
    #reels;
    #sprites = new Map();
    #emphasis = () => ({});

    /** `looks` describes a symbol to the painter, `filler` picks one to flash by on a reel, `shown` is what stands at first. */
    constructor(canvas, { looks, filler, shown }) {
        [this.#canvas, this.#looks, this.#filler, this.#rows] = [canvas, looks, filler, shown[0].length];
        this.#reels = shown.map(symbols => ({ strip: symbols.toReversed(), position: 0, speed: 0, isFree: false }));
        new ResizeObserver(() => this.#resize()).observe(canvas);
    }

    start() {
        sounds.spin();
        this.#emphasis = () => ({});
        this.#reels.forEach((reel, index) => Object.assign(reel, { isFree: true, speed: WIND_UP - index * 0.5 }));
        everyFrame(delta => {
            for (const reel of this.#reels.filter(reel => reel.isFree)) {
                reel.speed = Math.min(TOP_SPEED, reel.speed + ACCELERATION * delta);
                reel.position += reel.speed * delta;
            }
            this.#draw();
            return this.#reels.some(reel => reel.speed !== 0 || reel.isFree);
        });
    }

    /** Lands the reels from left to right, each after its own `pause`. Without symbols they land on what they last showed. */
    async stop(columns, pause = () => 0.05) {
        const landings = [];
        for (const [index, reel] of this.#reels.entries()) {
            await wait(pause(index));
            landings.push(this.#land(reel, columns?.[index].toReversed() ?? reel.strip.slice(0, this.#rows)));
        }
        await Promise.all(landings);
        this.#draw();
    }

    /** Throbs the symbols that `isLit(reel, row)` picks, and leaves the others dimmed until the next spin. */
    highlight(isLit, seconds, beats = 2) {
        return tween(seconds, t => {
            const scale = 1 + 0.16 * Math.abs(Math.sin(t * beats * Math.PI));
            this.#emphasis = (reel, row) => isLit(reel, row) ? { scale } : { alpha: Math.max(0.35, 1 - t * 6) };
            this.#draw();
        });
    }

    /** Where a symbol stands in the window. */
    centreOf(reel, row = 0) {
        const { x, y, width, height } = this.#canvas.getBoundingClientRect();
        return { x: x + width * (reel + 0.5) / this.#reels.length, y: y + height * (row + 0.5) / this.#rows };
    }

    async #land(reel, symbols) {
        const from = reel.position, to = Math.ceil(from) + this.#rows + 1;
        symbols.forEach((symbol, index) => reel.strip[to + index] = symbol);
        reel.isFree = false;
        wait(LANDING_SECONDS * 0.45).then(sounds.stop);
        await tween(LANDING_SECONDS, t => {
            reel.position = from + (to - from) * overshoot(t);
            reel.speed = TOP_SPEED * (1 - t) ** 2;
        });
        Object.assign(reel, { strip: symbols, position: 0 });
    }

    #resize() {
        this.#canvas.width = Math.max(1, this.#canvas.clientWidth * devicePixelRatio);
        this.#canvas.height = Math.max(this.#rows, this.#canvas.clientHeight * devicePixelRatio);
        this.#sprites.clear();
        this.#draw();
    }

    #sprite(symbol, size) {
        if (!this.#sprites.has(symbol)) {
            const sharp = paintSymbol(this.#looks(symbol), Math.round(size));
            this.#sprites.set(symbol, { sharp, blurred: blur(sharp) });
        }
        return this.#sprites.get(symbol);
    }

    #draw() {
        const pen = this.#canvas.getContext('2d');
        const width = this.#canvas.width / this.#reels.length, height = this.#canvas.height / this.#rows;
        pen.reset();
        for (const [index, reel] of this.#reels.entries()) {
            for (let place = Math.floor(reel.position); place < reel.position + this.#rows; place++) {
                const row = this.#rows - 1 - (place - reel.position);
                const { sharp, blurred } = this.#sprite(reel.strip[place] ??= this.#filler(index), height);
                const sprite = reel.speed > TOP_SPEED / 2 ? blurred : sharp;
                const { scale = 1, alpha = 1 } = this.#emphasis(index, row);
                const across = sprite.width * scale, down = sprite.height * scale;
                pen.globalAlpha = alpha;
                const left = (index + 0.5) * width - across / 2, top = (row + 0.5) * height - down / 2;
                pen.drawImage(sprite, Math.round(left), Math.round(top), across, down);
            }
        }
    }
}
