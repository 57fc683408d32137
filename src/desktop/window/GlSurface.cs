using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface : IFrameSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    // A texture is a second copy of a raster, and quick to make again.
    private const int UnusedMilliseconds = 3000;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext graphics;
    private readonly ShaderRelease? shaders;

    // Kept for as long as this is, since Skia holds only the addresses of the functions it wraps.
    private readonly ProgramRelink? relink;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(
        SDL_Window* window, SDL_GLContextState* context, ShaderRelease? shaders, ProgramRelink? relink, GRGlInterface functions,
        GRContext graphics)
    {
        this.shaders = shaders;
        this.relink = relink;
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.graphics = graphics;
    }

    /// <summary>Must precede the window's creation, which fixes its pixel format.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Returns null when the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        // GLX answers every name with an address, and Skia would call the EGL functions it believed it had found.
        Func<string, nint> find = name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        var shaders = ShaderRelease.Over(find);
        Func<string, nint> released = name => shaders is null ? find(name) : shaders.Find(name);
        var relink = IsSoftware(find) ? ProgramRelink.Over(released) : null;
        var functions = GRGlInterface.Create(name => relink is null ? released(name) : relink.Find(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } graphics)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return new GlSurface(window, context, shaders, relink, functions, graphics);
    }

    // Only the driver that draws without a graphics card compiles its programs at their draws, and keys them by their code.
    private static bool IsSoftware(Func<string, nint> find)
    {
        const uint Renderer = 0x1F01;
        var name = find("glGetString") is not 0 and var getString
            ? Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<uint, nint>)getString)(Renderer))
            : null;
        return name?.Contains("llvmpipe", StringComparison.Ordinal) == true;
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || target!.Width != width || target.Height != height)
        {
            ReleaseTarget();
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Flush()
    {
        relink?.Mark();
        graphics.Flush();
    }

    public void Present()
    {
        // Whatever was drawn since a flush is shown too; after one, this flush finds nothing left to do.
        relink?.Mark();
        graphics.Flush();
        SDL_GL_SwapWindow(window);
        graphics.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        ReleaseTarget();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
