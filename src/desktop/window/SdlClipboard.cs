/*
 * Passes text straight between callers and SDL's clipboard, keeping no copy.
 */
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        // Null from SDL reads as empty text.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
