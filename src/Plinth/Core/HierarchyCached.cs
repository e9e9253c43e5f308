namespace Plinth.Core;

/// <summary>A value worked out from the hierarchy, kept together with the <see cref="HierarchyVersion"/> it holds for.</summary>
internal struct HierarchyCached<T> where T : struct
{
    private T _value;
    private long _version;

    public readonly bool TryGet(long version, out T value)
    {
        value = _value;
        return _version == version;
    }

    public T Keep(T value, long version)
    {
        _value = value;
        _version = version;
        return value;
    }
}
