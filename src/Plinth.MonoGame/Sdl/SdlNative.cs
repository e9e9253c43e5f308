using System.Reflection;
using System.Runtime.InteropServices;
using Plinth.MonoGame.Placement;

namespace Plinth.MonoGame.Sdl;

/// <summary>
/// The few SDL calls MonoGame does not expose: choosing and checking the video driver, watching
/// mouse button events so that a click shorter than a frame is not lost, and the window's icon. It uses the SDL library
/// that ships with MonoGame.
/// </summary>
internal static unsafe partial class SdlNative
{
    private const string LibraryName = "SDL2";

    public const uint InitVideo = 0x20;

    static SdlNative() => NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);

    [LibraryImport(LibraryName, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(LibraryName, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    [LibraryImport(LibraryName, EntryPoint = "SDL_QuitSubSystem")]
    public static partial void QuitSubSystem(uint flags);

    [LibraryImport(LibraryName, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr GetCurrentVideoDriverPointer();

    // 32-bit pixels with the bytes R, G, B, A in memory order, on any byte order.
    public static readonly uint PixelFormatRgba32 = BitConverter.IsLittleEndian ? 0x16762004u : 0x16462004u;

    [LibraryImport(LibraryName, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial IntPtr CreateSurfaceFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(LibraryName, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(IntPtr surface);

    [LibraryImport(LibraryName, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(LibraryName, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int displayIndex, PixelRect* rect);

    /// <summary>The part of the display that windows may use (without panels and docks); null when SDL cannot tell.</summary>
    public static PixelRect? UsableBounds(int displayIndex) => Bounds(&GetDisplayUsableBounds, displayIndex);

    [LibraryImport(LibraryName, EntryPoint = "SDL_GetDisplayBounds")]
    private static partial int GetDisplayBounds(int displayIndex, PixelRect* rect);

    /// <summary>The whole display in screen pixels; null when SDL cannot tell.</summary>
    public static PixelRect? DisplayBounds(int displayIndex) => Bounds(&GetDisplayBounds, displayIndex);

    // Both bounds calls fill a rectangle and return 0 on success; an empty rectangle tells nothing either.
    private static PixelRect? Bounds(delegate*<int, PixelRect*, int> query, int displayIndex)
    {
        PixelRect rect;
        return query(displayIndex, &rect) == 0 && rect.Width > 0 && rect.Height > 0 ? rect : null;
    }

    [LibraryImport(LibraryName, EntryPoint = "SDL_GetError")]
    private static partial IntPtr GetErrorPointer();

    [LibraryImport(LibraryName, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(LibraryName, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    // SDL owns these strings; they are copied, never freed here.
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriverPointer());

    public static string LastError() => Marshal.PtrToStringUTF8(GetErrorPointer()) ?? "";

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != LibraryName)
            return IntPtr.Zero;
        foreach (var fileName in PlatformFileNames())
        {
            if (NativeLibrary.TryLoad(fileName, assembly, searchPath, out var handle))
                return handle;
        }
        return IntPtr.Zero;
    }

    private static string[] PlatformFileNames()
    {
        if (OperatingSystem.IsWindows())
            return ["SDL2.dll"];
        if (OperatingSystem.IsMacOS())
            return ["libSDL2-2.0.0.dylib", "libSDL2.dylib"];
        return ["libSDL2-2.0.so.0", "libSDL2.so"];
    }
}
