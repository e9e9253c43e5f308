using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plinth.MonoGame.Input;

namespace Plinth.MonoGame.Sdl;

/// <summary>
/// Feeds SDL's mouse events to a <see cref="PointerTracker"/> as they arrive. MonoGame only offers
/// the button state at the moment it is asked, which misses a click shorter than a frame. SDL turns
/// touches into these mouse events too, so a touch screen drives the same pointer.
/// </summary>
internal sealed unsafe class SdlPointerEvents : IDisposable
{
    // Event type numbers and field offsets of SDL 2's SDL_MouseMotionEvent and SDL_MouseButtonEvent.
    private const int MouseMotion = 0x400;
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const byte LeftButton = 1;

    private readonly PointerTracker _tracker;
    private GCHandle _self;

    public SdlPointerEvents(PointerTracker tracker)
    {
        _tracker = tracker;
        _self = GCHandle.Alloc(this);
        SdlNative.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
    }

    public void Dispose()
    {
        if (!_self.IsAllocated)
            return;
        SdlNative.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlPointerEvents self)
            self.Handle(sdlEvent);
        // An event watch's answer is ignored by SDL; the event always reaches MonoGame too.
        return 1;
    }

    private void Handle(IntPtr sdlEvent)
    {
        var type = Marshal.ReadInt32(sdlEvent);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp))
            return;
        var position = new Vector2(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        if (type == MouseMotion)
        {
            _tracker.Moved(position);
            return;
        }
        if (Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            _tracker.ButtonChanged(type == MouseButtonDown, position);
    }
}
