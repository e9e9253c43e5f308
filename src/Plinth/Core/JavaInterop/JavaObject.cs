namespace Plinth.Core;

/// <summary>A handle to a Java object held by the Java runtime.</summary>
public sealed record JavaObject(long Handle);
