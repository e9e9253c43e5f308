namespace Plinth.Core;

/// <summary>
/// The game's persistent string-to-integer store. Every change is on disk before the call returns,
/// so killing the game at any moment loses nothing that was set. Disk trouble is logged, never
/// thrown; the values then live on in memory for the rest of the run.
/// </summary>
public sealed class PreferenceStore
{
    private readonly PreferenceFile _file;
    private readonly Dictionary<string, int> _values;

    public PreferenceStore(string dataDirectory, Log log)
    {
        _file = new PreferenceFile(dataDirectory, log);
        _values = _file.Load();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var current) && current == value)
            return;
        _values[key] = value;
        _file.Save(_values);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _file.Save(_values);
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _file.Save(_values);
    }
}
