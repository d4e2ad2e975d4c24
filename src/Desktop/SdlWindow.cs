using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>The window. Skia draws straight into its pixels, and only what changed is sent to the screen.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>In pixels, either way. A larger surface is more than the drawing library and some window systems take.</summary>
    public const int LargestSide = 8192;

    public const string Title = "Doodle Duo";

    /// <summary>Ties the window to the desktop entry and the dock's icon; it is the Mac bundle's, too.</summary>
    public const string AppIdentifier = "com.kelvo.doodleduo";

    private const float ShareOfScreen = 0.85f;
    private const int IconPixels = 128;

    private readonly SDL_Window* window;
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private (nint Pixels, int Width, int Height) target;
    private SKSurface? surface;
    private bool showsHand;
    private bool isOversized;

    public SdlWindow(string title, SKSizeI? size)
    {
        var (width, height) = size is { } given ? (given.Width, given.Height) : FittingSize();
        window = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
            throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        SDL_SetWindowMaximumSize(window, LargestSide, LargestSide);
    }

    public static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, typeof(SdlWindow).Assembly.GetName().Version!.ToString(3), AppIdentifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        ChooseVideoDriver();

        // With no display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on: {LostDisplay.Reason("SDL gives no reason")}.");
        if (SDL_GetCurrentVideoDriver() is var driver and ("offscreen" or "dummy" or "evdev"))
            throw new StartupException($"There is no display to open a window on: {LostDisplay.Reason($"SDL found only its {driver} driver")}.");

        // These have a framebuffer of their own, which is much faster than SDL's detour through a texture.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>A message box of the system's own, which waits for the player. Without a display it shows nothing.</summary>
    public static void ShowError(string title, string message)
    {
        ChooseVideoDriver();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    // Trying Wayland where there is none makes its library complain on stderr, and its message box waits for nothing.
    private static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <summary>A point in the window's own coordinates, which on a dense screen are not its pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);

    public void Present(Renderer renderer)
    {
        if (IsOversized())
            return;
        var frame = SDL_GetWindowSurface(window);
        if (frame == null)
            return;
        if (surface == null || target != (frame->pixels, frame->w, frame->h))
        {
            surface?.Dispose();
            surface = Wrap(frame);
            target = surface == null ? default : (frame->pixels, frame->w, frame->h);
            renderer.RedrawAll();
            if (surface == null)
                return;
        }

        var changed = renderer.Draw(surface, frame->w, frame->h);
        var areas = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        if (changed.Length > 0)
            SDL_UpdateWindowSurfaceRects(window, areas, changed.Length);
    }

    public void ShowHand(bool isOverButton)
    {
        if (showsHand != isOverButton)
            SDL_SetCursor(isOverButton ? hand : SDL_GetDefaultCursor());
        showsHand = isOverButton;
    }

    public void SetIcon(Sprite icon)
    {
        var image = SDL_CreateSurface(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        using (var drawing = Wrap(image) ?? throw new InvalidOperationException("The icon has no surface to be drawn on."))
            icon.Draw(drawing.Canvas, SKRect.Create(IconPixels, IconPixels));
        SDL_SetWindowIcon(window, image);
        SDL_DestroySurface(image);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(window);
    }

    /// <summary>
    /// A window manager keeps to the largest size, but a window can still be stretched past it without one. It is then
    /// shrunk back, and not drawn until it is.
    /// </summary>
    private bool IsOversized()
    {
        int width, height;
        var wasOversized = isOversized;
        isOversized = SDL_GetWindowSizeInPixels(window, &width, &height) && (width > LargestSide || height > LargestSide);
        if (!isOversized)
            return false;
        if (!wasOversized)
            Log.Warn($"The window is shrunk from {width}x{height} pixels, since no side may exceed {LargestSide}.");
        var density = SDL_GetWindowPixelDensity(window) is > 0 and var given ? given : 1;
        SDL_SetWindowSize(window, (int)(Math.Min(width, LargestSide) / density), (int)(Math.Min(height, LargestSide) / density));
        return true;
    }

    private static (int, int) FittingSize()
    {
        SDL_Rect screen;
        var height = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &screen) ? (int)(screen.h * ShareOfScreen) : Stage.Height / 2;
        height -= height % 16;
        return (height * Stage.Width / Stage.Height, height);
    }

    /// <summary>Null if the drawing library cannot take it.</summary>
    private static SKSurface? Wrap(SDL_Surface* pixels)
    {
        var layout = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            var other => throw new StartupException($"The display's pixel format {other} is not supported."),
        };
        return SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, layout, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
    }
}
