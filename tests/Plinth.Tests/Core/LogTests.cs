using Plinth.Core;

namespace Plinth.Tests.Core;

public class LogTests
{
    [Fact]
    public void Messages_written_from_several_threads_at_once_reach_subscribers_and_mirrors_whole_and_one_at_a_time()
    {
        var log = new Log();
        var heard = new List<string>();
        log.MessageReceived += message => heard.Add(message.Message);
        var mirror = new StringWriter();
        log.AddMirror(mirror);

        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, thread =>
        {
            for (var i = 0; i < 2000; i++)
                log.Info($"{thread}:{i}");
        });

        Assert.Equal(16000, heard.Distinct().Count());
        var lines = mirror.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(16000, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[Log\] \d:\d+$", line));
    }
}
