// Every sound is a few soft notes of one pentatonic scale, so whatever overlaps still agrees.
const context = new AudioContext();
/**
 * Silent until setVolume is called.
 */
const output = new GainNode(context, { gain: 0 });
output.connect(new DynamicsCompressorNode(context)).connect(context.destination);

const scale = [0, 2, 4, 7, 9];
/**
 * Five steps make an octave, and a negative step counts from the end of the scale. Step 7 is 4
 * semitones into the octave above middle C; step -3 is 4 semitones into the one below.
 */
const pitch = step => 261.63 * 2 ** (Math.floor(step / 5) + scale.at(step % 5) / 12);

export function setVolume(volume) {
    output.gain.value = volume * 0.5;
}

function note(step, { at = 0, length = 0.25, level = 0.3, type = 'triangle', slideTo = step } = {}) {
    // Skipped notes are not made up for if the volume rises later.
    if (output.gain.value === 0) return;

    const start = context.currentTime + at;
    const voice = new OscillatorNode(context, { type });
    voice.frequency.setValueAtTime(pitch(step), start).exponentialRampToValueAtTime(pitch(slideTo), start + length);
    const envelope = new GainNode(context, { gain: 0 });
    // The short rise avoids a click at the start. An exponential ramp cannot reach zero, so the
    // note fades to 0.001 before it stops.
    envelope.gain.setValueAtTime(0, start).linearRampToValueAtTime(level, start + 0.008)
        .exponentialRampToValueAtTime(0.001, start + length);
    voice.connect(envelope).connect(output);
    voice.start(start);
    voice.stop(start + length);
}

const run = (steps, gap, options) => steps.forEach((step, index) => note(step, { at: index * gap, ...options }));

export const sounds = {
    click: step => note(5 + step, { length: 0.1 }),
    spin: () => note(-3, { slideTo: 6, length: 0.35, level: 0.2 }),
    stop: () => note(-2, { slideTo: -9, length: 0.16, level: 0.55, type: 'sine' }),
    // Eight notes, 0.12 seconds apart, last about as long as the one second pause of a tense reel.
    suspense: () => run([3, 4, 5, 6, 7, 8, 9, 10], 0.12, { level: 0.18 }),
    mark: step => run([5 + step, 10 + step], 0.03, { length: 0.3, level: 0.22, type: 'sine' }),
    magic: () => run([8, 10, 12, 13, 15], 0.045, { level: 0.16, type: 'sine' }),
    coin: () => note(12 + Math.floor(Math.random() * 4), { length: 0.12, level: 0.1, type: 'sine' }),
    win: () => run([5, 7, 8, 10], 0.08, { length: 0.45 }),
    fanfare() {
        // Three runs start together from different roots, which makes chords.
        for (const root of [0, 3, 5]) run([0, 2, 3, 5, 3, 5, 7].map(step => root + step), 0.13, { length: 0.8, level: 0.16 });
    },
    refuse: () => run([2, -1], 0.14),
};
