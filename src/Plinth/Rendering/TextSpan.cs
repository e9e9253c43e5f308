namespace Plinth.Rendering;

/// <summary>A piece of a label's text with one colour and weight, after its inline tags are read.</summary>
public readonly record struct TextSpan(string Text, Color Color, bool Bold);
