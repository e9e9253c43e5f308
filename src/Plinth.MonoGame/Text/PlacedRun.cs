using System.Numerics;
using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>A piece of one line of text in one colour and weight, with its top-left corner in window pixels.</summary>
internal readonly record struct PlacedRun(string Text, Color Color, bool Bold, Vector2 TopLeft);
