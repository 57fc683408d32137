/*
 * Builds the protocol's input commands and leaves the sending to the caller. Wheel and key
 * commands depend only on their arguments. Pointer commands also depend on whether the button is
 * held, which is remembered from one call to the next, so presses, moves and releases must pass
 * through the same instance in order.
 */
using Corvane.Engine.WebViews;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>Puts the pointer and the keys into the browser's terms.</summary>
internal sealed class PageInput
{
    private const float PixelsPerNotch = 100;

    private bool isDown;

    /// <summary>
    /// The vertical sign is turned round, since the browser scrolls down for a positive delta: a
    /// notch of (0, 1) gives a deltaY of -100.
    /// </summary>
    public static Command Wheel(Vector2 point, Vector2 notches) => new("Input.dispatchMouseEvent", new
    {
        type = "mouseWheel",
        x = point.X,
        y = point.Y,
        deltaX = notches.X * PixelsPerNotch,
        deltaY = -notches.Y * PixelsPerNotch,
    });

    /// <summary>Only Enter carries text: the characters of the other keys arrive as typed text.</summary>
    public static Command Keystroke(Key key, KeyModifiers modifiers, bool isDown)
    {
        var (name, code, number) = Describe(key);
        return new("Input.dispatchKeyEvent", new
        {
            type = isDown ? "keyDown" : "keyUp",
            key = name,
            code,
            windowsVirtualKeyCode = number,
            text = isDown && key == Key.Enter ? "\r" : "",
            modifiers = Bit(KeyModifiers.Alt, 1) | Bit(KeyModifiers.Control, 2) | Bit(KeyModifiers.Shift, 8),
        });

        // The protocol wants the modifiers as one sum of bits: Control with Shift gives 2 + 8 =
        // 10.
        int Bit(KeyModifiers modifier, int bit) => modifiers.HasFlag(modifier) ? bit : 0;
    }

    public Command Pointer(PointerAction action, Vector2 point)
    {
        var isMove = action == PointerAction.Move;
        // A move keeps the state it finds, and any action other than Move or Down counts as a
        // release. A move between the two is therefore sent with the left button held, which the
        // page sees as a drag.
        isDown = isMove ? isDown : action == PointerAction.Down;
        return new("Input.dispatchMouseEvent", new
        {
            type = isMove ? "mouseMoved" : isDown ? "mousePressed" : "mouseReleased",
            x = point.X,
            y = point.Y,
            button = isMove && !isDown ? "none" : "left",
            buttons = isDown ? 1 : 0,
            clickCount = isMove ? 0 : 1,
        });
    }

    /// <summary>
    /// The numbers are Windows virtual key codes. The last case serves letters, whose code equals
    /// that of the capital character: Key.A gives "a", "KeyA" and 65.
    /// </summary>
    private static (string Name, string Code, int Number) Describe(Key key) => key switch
    {
        Key.Backspace => Named(key, 8),
        Key.Tab => Named(key, 9),
        Key.Enter => Named(key, 13),
        Key.Escape => Named(key, 27),
        Key.Space => (" ", "Space", 32),
        Key.PageUp => Named(key, 33),
        Key.PageDown => Named(key, 34),
        Key.End => Named(key, 35),
        Key.Home => Named(key, 36),
        Key.Left => Arrow(key, 37),
        Key.Up => Arrow(key, 38),
        Key.Right => Arrow(key, 39),
        Key.Down => Arrow(key, 40),
        Key.Delete => Named(key, 46),
        _ => ($"{key}".ToLowerInvariant(), $"Key{key}", $"{key}"[0]),
    };

    private static (string, string, int) Named(Key key, int number) => ($"{key}", $"{key}", number);

    /// <summary>
    /// Browsers put "Arrow" before the direction, so Key.Left becomes "ArrowLeft"; the bare name
    /// would not be recognised.
    /// </summary>
    private static (string, string, int) Arrow(Key key, int number) => ($"Arrow{key}", $"Arrow{key}", number);
}
