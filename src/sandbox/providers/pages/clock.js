// All of a round's waiting goes through here, so that an impatient player can speed the rest of it up.
export const clock = { speed: 1 };

/** Calls `step` with the seconds since the last frame, until it returns false. */
export async function everyFrame(step) {
    for (let last = performance.now(), goesOn = true; goesOn;) {
        const now = Math.max(last, await new Promise(requestAnimationFrame));
        goesOn = step((now - last) / 1000 * clock.speed);
        last = now;
    }
}

/** Calls `pose` with a progress that ends on exactly 1. */
export function tween(seconds, pose) {
    let elapsed = 0;
    return everyFrame(delta => {
        elapsed += delta;
        pose(Math.min(1, elapsed / seconds));
        return elapsed < seconds;
    });
}

export const wait = seconds => tween(seconds, () => {});
