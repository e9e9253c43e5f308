namespace Turnwise.Window.Tests.Harness;

/// <summary>Finds a program on the PATH, as a shell would, without starting a shell.</summary>
internal static class ExecutableSearch
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, name))
            .FirstOrDefault(File.Exists);
}
