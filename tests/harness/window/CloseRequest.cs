/*
 * Asks a window to close through Xlib, over a display connection of its own that lasts for one
 * call of Send.
 */
using System.Runtime.InteropServices;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>The message that a window manager sends when a window's close button is pressed.</summary>
internal static class CloseRequest
{
    private const string Xlib = "libX11.so.6";

    public static void Send(string displayName, nint window)
    {
        const int ClientMessage = 33, Format = 32, WordsInEvent = 24;
        var display = XOpenDisplay(displayName);

        // An XClientMessageEvent, whose fields each take one machine word.
        nint[] message = [ClientMessage, 0, 1, display, window, Atom("WM_PROTOCOLS"), Format, Atom("WM_DELETE_WINDOW")];
        // Xlib copies a whole XEvent, which is 24 words long, so the eight words set above are
        // padded with zeros.
        Array.Resize(ref message, WordsInEvent);
        // With an empty mask the event goes to the client that created the window.
        _ = XSendEvent(display, window, propagate: false, mask: 0, message);
        // Closing the connection also flushes it, which sends out the queued event.
        _ = XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, name, onlyIfExists: false);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
