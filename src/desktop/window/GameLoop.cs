using System.Diagnostics;
using Corvane.Engine.Audio;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>
/// Runs a world in a window. Minimising is the phone's going to the background, and closing is its back key; switching to
/// another window is neither.
/// </summary>
public sealed unsafe class GameLoop
{
    private const int MinimisedWaitMilliseconds = 100;
    private const int OpeningFrames = 2;

    private static readonly TimeSpan RasterTimePerFrame = TimeSpan.FromMilliseconds(6);

    private readonly GameWindow window;
    private readonly World world;
    private readonly InputRelay input;
    private readonly SdlAudioOutput? speakers = SdlAudioOutput.TryOpen();
    private readonly FramePacer pacer = new();

    public GameLoop(GameWindow window, World world)
    {
        this.window = window;
        this.world = world;
        input = new InputRelay(window, world.Input);
        world.Services.Add<IClipboard>(new SdlClipboard());
        if (speakers is not null)
            world.Services.Add<IAudioOutput>(speakers);
    }

    /// <summary>Where the time of the last frame shown went.</summary>
    public FrameSplit LastFrame { get; private set; }

    /// <summary>Takes the window's events and shows one frame; while minimised, it only waits a moment for events.</summary>
    public void RunFrame()
    {
        if (world.IsPaused)
            SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        if (world.IsPaused || world.HasQuit)
            return;

        var (width, height) = window.PixelSize;
        world.Screen.Resize(width, height);
        var (began, beganBusy) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
        world.Tick();
        input.FollowWorld();
        var (ticked, tickedBusy) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
        Draw(window.BeginFrame(world.Screen.Width, world.Screen.Height));
        var (walked, walkedBusy) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
        window.Flush();
        var (flushed, flushedBusy) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
        window.Present();
        var shownBusy = ThreadClock.Now();
        LastFrame = new FrameSplit(
            Stopwatch.GetElapsedTime(began, ticked), Stopwatch.GetElapsedTime(ticked, walked),
            Stopwatch.GetElapsedTime(walked, flushed), Stopwatch.GetElapsedTime(flushed))
        {
            Busy = shownBusy - flushedBusy is { } swap
                ? (tickedBusy - beganBusy ?? default, walkedBusy - tickedBusy ?? default, flushedBusy - walkedBusy ?? default, swap)
                : null,
        };
        if (window.WaitsForDisplay)
            pacer.FinishFrame(window.RefreshRate);
    }

    // The opening picture covers a lobby that is not ready to be seen, so it must be whole. A first pass that waits for
    // nothing sets its pictures painting side by side, while this thread has the shaders compiled. The rehearsal and both
    // passes are one frame.
    private void Draw(SKCanvas canvas)
    {
        var budget = world.State<RasterBudget>();
        var isOpening = world.Time.Frame <= OpeningFrames;
        Renderer.Begin(world, canvas);
        budget.Limit = isOpening ? TimeSpan.Zero : RasterTimePerFrame;

        Renderer.Rehearse(world, canvas);

        if (isOpening)
        {
            Renderer.Pass(world, canvas);
            (canvas.Context as GRContext)?.Flush();
            budget.Limit = null;
        }

        Renderer.Pass(world, canvas);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                world.ReportLowMemory();
                break;
            default:
                input.Pass(e);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        speakers?.SetPaused(paused);
        world.SetPaused(paused);
    }
}
