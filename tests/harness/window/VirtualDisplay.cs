using System.Buffers.Binary;
using Corvane.GridloVantry.Desktop.Window;
using SkiaSharp;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>
/// An X server of a test's own, worked with real pointer and key events. It has no window manager, so it plays that part
/// too. Points are pixels from the window's top left.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder frameBuffer = new();
    private readonly ChildProcess server;
    private string window = "";

    /// <remarks>It takes the first free display, or the one that VANTRY_TEST_DISPLAY names.</remarks>
    public VirtualDisplay(bool hasOpenGl = true)
    {
        string[] number = Environment.GetEnvironmentVariable("VANTRY_TEST_DISPLAY") is { } named ? [named] : [];
        server = new ChildProcess("Xvfb",
        [
            .. number, "-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", frameBuffer.Path,
            "-nolisten", "tcp", "-noreset", hasOpenGl ? "+extension" : "-extension", "GLX",
        ]);
        Name = $":{server.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Waits for the game's window, puts it in the corner and gives it the keyboard.</summary>
    public void AwaitWindow()
    {
        using var search = new ChildProcess("xdotool", ["search", "--sync", "--onlyvisible", "--name", GameWindow.Title], Name);
        window = search.ReadLine();
        Do("windowmove", window, "0", "0", "windowfocus", "--sync", window);
    }

    public void Click(int x, int y) => Do("mousemove", $"{x}", $"{y}", "click", "1");

    public void Type(string text) => Do("type", text);

    /// <summary>Presses keys by their X names, such as "ctrl+v".</summary>
    public void PressKeys(params string[] keys) => Do(["key", .. keys]);

    public void Resize(int width, int height) => Do("windowsize", window, $"{width}", $"{height}");

    public void Minimise() => Do("windowunmap", window);

    public void Restore() => Do("windowmap", window);

    public void CloseWindow() => CloseRequest.Send(Name, nint.Parse(window));

    /// <summary>The colour on the screen, read from the server's frame buffer, an XWD file.</summary>
    public SKColor PixelAt(int x, int y)
    {
        const int HeaderLength = 0, BytesPerLine = 12, ColorCount = 19, BytesPerColor = 12;
        using var file = File.OpenHandle(frameBuffer["Xvfb_screen0"], share: FileShare.ReadWrite);

        var offset = Field(HeaderLength) + Field(ColorCount) * BytesPerColor + y * Field(BytesPerLine) + x * sizeof(uint);
        return new SKColor(BitConverter.ToUInt32(WordAt(offset))).WithAlpha(byte.MaxValue);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(WordAt(index * sizeof(int)));

        byte[] WordAt(int position)
        {
            var word = new byte[sizeof(int)];
            RandomAccess.Read(file, word, position);
            return word;
        }
    }

    public void WaitForPixel(int x, int y, SKColor color) => WaitForPixel(x, y, shown => shown == color);

    public void WaitForPixel(int x, int y, Func<SKColor, bool> isWanted)
    {
        if (!SpinWait.SpinUntil(() => isWanted(PixelAt(x, y)), ChildProcess.GivenUpAfter))
            throw new HarnessException($"The pixel at {x}, {y} stays {PixelAt(x, y)}.");
    }

    public void Dispose()
    {
        // Asked rather than killed, it clears away its socket and lock file.
        server.Terminate();
        server.Dispose();
        frameBuffer.Dispose();
    }

    private void Do(params string[] command)
    {
        using var tool = new ChildProcess("xdotool", command, Name);
        if (tool.WaitForExit() != 0)
            throw new HarnessException($"xdotool {string.Join(' ', command)}: {tool.Errors}");
    }
}
