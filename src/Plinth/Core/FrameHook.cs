namespace Plinth.Core;

/// <summary>The hooks the engine calls on every running component each frame.</summary>
internal enum FrameHook
{
    Frame,
    AfterFrame,
    Gui,
}
