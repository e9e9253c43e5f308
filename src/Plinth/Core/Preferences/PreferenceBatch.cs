namespace Plinth.Core;

/// <summary>Changes to a <see cref="PreferenceStore"/> that reach the disk together when this is disposed.</summary>
public sealed class PreferenceBatch : IDisposable
{
    private PreferenceStore? _store;

    internal PreferenceBatch(PreferenceStore store) => _store = store;

    public void Dispose()
    {
        _store?.EndBatch();
        _store = null;
    }
}
