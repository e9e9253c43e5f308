namespace Plinth.Core;

/// <summary>A handle to a Java class, by its fully qualified name.</summary>
public sealed record JavaClass(string Name);
