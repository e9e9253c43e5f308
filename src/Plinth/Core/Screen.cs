using System.Numerics;

namespace Plinth.Core;

/// <summary>The size of the window in pixels. Screen points are window pixels, x right, y down.</summary>
public sealed class Screen
{
    private Vector2 _size = new(1080f, 1920f);

    public float Width => _size.X;

    public float Height => _size.Y;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (value.X < 1f || value.Y < 1f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "a screen is at least one pixel each way");
            _size = value;
        }
    }
}
