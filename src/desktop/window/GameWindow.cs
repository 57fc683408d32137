using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Launch;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>The native window and what it is drawn on: OpenGL where the machine has it, memory where not.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Gridlo Vantry";
    private const float UsualRefreshRate = 60;
    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly IFrameSurface surface;

    public GameWindow(WindowSize size, bool waitsForDisplay = true)
    {
        WaitsForDisplay = waitsForDisplay;
        ConnectToDisplay();
        GlSurface.RequestFormat();
        Handle = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle != null && GlSurface.TryCreate(Handle, waitsForDisplay) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            Log.Warning($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "x11" ? "0" : "1");
            Handle = Create(size, 0);
            if (Handle == null)
                throw new StartupException($"Cannot open a window: {SDL_GetError()}");
            surface = new RasterSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SetIcon(Art.Get("app/icon"));
        SDL_ShowWindow(Handle);
    }

    /// <summary>Off only for measuring how fast frames can be made.</summary>
    public bool WaitsForDisplay { get; }

    /// <summary>In pixels, of which a high-density screen has several to each of the window's points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    internal SDL_Window* Handle { get; }

    public SKCanvas BeginFrame(int width, int height) => surface.Begin(width, height);

    public void Flush() => surface.Flush();

    public void Present() => surface.Present();

    public void BringForward()
    {
        if (SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, (string?)null, DeviceProfile.BundleId);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to choose, SDL settles for a driver that draws where nobody can see it.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasVariable("WAYLAND_DISPLAY") ? "x11,wayland" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    private static SDL_Window* Create(WindowSize size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(Title, size.Width, size.Height, flags | CommonFlags);

    private void SetIcon(Sprite icon)
    {
        if (icon.GetTexture(icon.Size, density: 1)?.Image is not { } image)
            return;

        using var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        var picture = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
    }
}
