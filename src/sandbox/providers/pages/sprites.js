// Symbols are painted once into bitmaps, since drawing vector art on every frame is too slow without a graphics card.
export async function loadPicture(address) {
    const picture = Object.assign(new Image(), { src: address });
    await picture.decode();
    return picture;
}

export const loadFonts = () => Promise.all(['Heavy', 'Headline'].map(family => document.fonts.load(`1em ${family}`)));

/** Paints a symbol, which has any of a `picture`, a `glow` behind it, a `caption` across its foot and a large `text`. */
export function paintSymbol({ picture, glow, caption, text }, size) {
    const canvas = Object.assign(document.createElement('canvas'), { width: size, height: size });
    const pen = canvas.getContext('2d');
    pen.scale(size / 100, size / 100);
    if (glow) {
        pen.fillStyle = withStops(pen.createRadialGradient(50, 50, 8, 50, 50, 50), '#fff', `${glow}c0`, `${glow}00`);
        pen.fillRect(0, 0, 100, 100);
    }
    if (picture) pen.drawImage(picture, 5, 4, 90, 90);
    if (caption) letter(pen, caption, '31px Headline', 92, '#ffc21f');
    if (text) letter(pen, text, '54px Heavy', 69, '#e6dcff');
    return canvas;
}

/** The same bitmap, smeared along the way it travels. */
export function blur(sprite) {
    const canvas = new OffscreenCanvas(sprite.width, sprite.height * 1.4);
    const pen = Object.assign(canvas.getContext('2d'), { globalAlpha: 0.2 });
    for (let step = 0; step <= 8; step++) pen.drawImage(sprite, 0, sprite.height * 0.05 * step);
    return canvas;
}

function letter(pen, text, font, baseline, colour) {
    Object.assign(pen, { font, textAlign: 'center', lineJoin: 'round', lineWidth: 8, strokeStyle: '#17062f' });
    pen.fillStyle = withStops(pen.createLinearGradient(0, baseline - parseInt(font) * 0.7, 0, baseline), '#fff', colour);
    pen.strokeText(text, 50, baseline + 2, 90);
    pen.strokeText(text, 50, baseline, 90);
    pen.fillText(text, 50, baseline, 90);
}

function withStops(gradient, ...colours) {
    colours.forEach((colour, index) => gradient.addColorStop(index / (colours.length - 1), colour));
    return gradient;
}
