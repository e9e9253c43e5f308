namespace Plinth.Audio;

/// <summary>One effect a sink was asked to play, and how loud.</summary>
public readonly record struct PlayedSound(string Name, float Volume);
