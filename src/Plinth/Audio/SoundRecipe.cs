namespace Plinth.Audio;

/// <summary>How a short effect is made from code: its parts, played one after another.</summary>
public sealed class SoundRecipe
{
    public SoundRecipe(params SoundPart[] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException("A sound needs at least one part.", nameof(parts));
        foreach (var part in parts)
            if (!(part.Seconds > 0f) || !float.IsFinite(part.Seconds))
                throw new ArgumentException($"A sound part lasts a positive time, not {part.Seconds} s.", nameof(parts));
        Parts = parts;
    }

    public IReadOnlyList<SoundPart> Parts { get; }
}
