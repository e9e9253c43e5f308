using Plinth.Core;

namespace Plinth.MonoGame.Sdl;

/// <summary>Gives the SDL window its icon; a system that refuses one keeps its default, with a line in the log.</summary>
internal static unsafe class SdlWindowIcon
{
    public static void Set(IntPtr window, WindowIcon icon, Log log)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            var surface = SdlNative.CreateSurfaceFrom(pixels, icon.Size, icon.Size, 32, icon.Size * 4, SdlNative.PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                log.Warning($"The window keeps the system's icon: {SdlNative.LastError()}");
                return;
            }
            // SDL copies the pixels, so the surface can go at once.
            SdlNative.SetWindowIcon(window, surface);
            SdlNative.FreeSurface(surface);
        }
    }
}
