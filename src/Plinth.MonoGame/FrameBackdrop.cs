using System.Drawing;
using Color = Plinth.Rendering.Color;

namespace Plinth.MonoGame;

/// <summary>What lies behind the draw list: the bars around the letterboxed canvas and the canvas's own background.</summary>
public readonly record struct FrameBackdrop(Color Bars, RectangleF Canvas, Color Background);
