using System.Diagnostics;
using Plinth.Core;

namespace Plinth.Tests.Preferences;

/// <summary>
/// Runs a separate process that writes preferences without pause and kills it at random moments:
/// whatever moment the kill lands on, the file must still parse and hold every reported value.
/// </summary>
public sealed class PreferenceCrashTests : IDisposable
{
    private const int Rounds = 30;

    private static readonly string[] Keys = ["one_point_rotation", "a \"quoted\" key\nover two lines", "关卡"];

    private readonly TemporaryDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Killing_the_writer_at_any_moment_keeps_every_committed_value_and_a_whole_file()
    {
        var writerPath = PreferenceWriterPath();
        Assert.True(File.Exists(writerPath), $"The preference writer is not built at {writerPath}.");
        var random = new Random(20240611);
        var committed = new int[Keys.Length];

        for (var round = 0; round < Rounds; round++)
        {
            var reported = RunAndKill(writerPath, TimeSpan.FromMilliseconds(random.Next(50, 400)));
            foreach (var (keyIndex, value) in reported)
                committed[keyIndex] = value;

            var log = new Log();
            var problems = new List<LogMessage>();
            log.MessageReceived += message =>
            {
                if (message.Type != LogType.Log)
                    problems.Add(message);
            };
            var store = new PreferenceStore(_directory.Path, log);

            Assert.Empty(problems);
            for (var keyIndex = 0; keyIndex < Keys.Length; keyIndex++)
            {
                // The writer may be killed after a value reached the disk but before it said so.
                var stored = store.GetInt(Keys[keyIndex]);
                Assert.True(stored == committed[keyIndex] || stored == committed[keyIndex] + 1,
                    $"Round {round}, key {keyIndex}: stored {stored}, last reported {committed[keyIndex]}.");
                committed[keyIndex] = stored;
            }
        }

        Assert.All(committed, value => Assert.True(value > 0, "The writer never got to write."));
    }

    private List<(int KeyIndex, int Value)> RunAndKill(string writerPath, TimeSpan lifetime)
    {
        var startInfo = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        // A killed runtime leaves its diagnostics socket in the temporary folder; this one needs none.
        startInfo.Environment["DOTNET_EnableDiagnostics"] = "0";
        startInfo.ArgumentList.Add(writerPath);
        startInfo.ArgumentList.Add(_directory.Path);
        foreach (var key in Keys)
            startInfo.ArgumentList.Add(key);

        using var writer = Process.Start(startInfo)!;
        var output = writer.StandardOutput.ReadToEndAsync();
        Thread.Sleep(lifetime);
        writer.Kill();
        writer.WaitForExit();
        return ParseReports(output.Result);
    }

    // Only whole lines count: the kill can cut the last one short.
    private static List<(int KeyIndex, int Value)> ParseReports(string output)
    {
        var lines = output.Split('\n');
        return lines[..^1]
            .Select(line => line.Split(' '))
            .Select(parts => (int.Parse(parts[0]), int.Parse(parts[1])))
            .ToList();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    // The writer is built beside this project: tests/PreferenceWriter/bin/<configuration>/<framework>/.
    private static string PreferenceWriterPath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        var testsFolder = configuration.Parent!.Parent!.Parent!;
        return Path.Combine(testsFolder.FullName, "PreferenceWriter", "bin", configuration.Name, output.Name, "PreferenceWriter.dll");
    }
}
