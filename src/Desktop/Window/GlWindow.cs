using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Zerlith.Desktop.Window;

/// <summary>
/// An SDL window with an OpenGL 3.3 core context: 24 depth and 8 stencil bits, high pixel density, and no
/// multisampling, since the renderer smooths the picture's edges itself.
/// </summary>
public sealed unsafe class GlWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, int samples)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Samples = samples;
    }

    public GL Gl { get; }
    public int Samples { get; }
    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>Starts SDL's video, or says plainly why there is no display.</summary>
    public static void InitVideo()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new DisplayUnavailableException($"no display is available ({SDL_GetError()})");
    }

    /// <summary>A 9:16 size in window points that takes about 85 % of the display's usable height.</summary>
    public static (int Width, int Height) PhoneSizeForDisplay()
    {
        SDL_Rect usable;
        int height = 1000;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.h > 0)
            height = (int)(usable.h * 0.85f);
        height = Math.Max(320, height);
        return ((int)MathF.Round(height * Letterbox.Aspect), height);
    }

    public static GlWindow Open(string title, int width, int height, bool hidden = false)
    {
        InitVideo();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window != null)
        {
            var context = SDL_GL_CreateContext(window);
            if (context != null)
            {
                SDL_GL_MakeCurrent(window, context);
                var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
                return new GlWindow(window, context, gl, 0);
            }
            SDL_DestroyWindow(window);
        }
        throw new DisplayUnavailableException($"no OpenGL 3.3 window could be opened ({SDL_GetError()})");
    }

    /// <summary>Asks for vsync; some displays (a virtual one) refuse, which only means more pictures are skipped.</summary>
    public bool TryVsync() => SDL_GL_SetSwapInterval(1);

    public (int Width, int Height) PixelSize
    {
        get { int w, h; SDL_GetWindowSizeInPixels(window, &w, &h); return (w, h); }
    }

    public (int Width, int Height) Size
    {
        get { int w, h; SDL_GetWindowSize(window, &w, &h); return (w, h); }
    }

    public bool Minimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);
    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Looks up a GL function for other libraries on this context.</summary>
    public static nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
