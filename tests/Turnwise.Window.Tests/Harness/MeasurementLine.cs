using System.Globalization;
using Turnwise.Desktop;

namespace Turnwise.Window.Tests.Harness;

/// <summary>The fields of the one line a frame measurement prints, read back by name.</summary>
internal sealed class MeasurementLine(IReadOnlyDictionary<string, string> fields)
{
    /// <summary>Reads the measurement line out of a program's whole output; fails when there is none or more than one.</summary>
    public static MeasurementLine FindIn(string output)
    {
        var line = Assert.Single(output.Split('\n', StringSplitOptions.TrimEntries), text => text.StartsWith(FrameMeasurement.LinePrefix, StringComparison.Ordinal));
        var fields = line[FrameMeasurement.LinePrefix.Length..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(field => field.Split('='))
            .ToDictionary(pair => pair[0], pair => pair.Length == 2 ? pair[1] : throw new FormatException($"'{string.Join('=', pair)}' is no name=value field"));
        return new MeasurementLine(fields);
    }

    public IEnumerable<string> Names => fields.Keys;

    public string Text(string name) => fields.TryGetValue(name, out var value) ? value : throw new KeyNotFoundException($"no field {name} in the measurement line");

    public double Number(string name) => double.Parse(Text(name), NumberStyles.Float, CultureInfo.InvariantCulture);
}
