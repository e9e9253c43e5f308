namespace Plinth.Tweening;

/// <summary>How a tween's progress is shaped between its start and its end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    /// <summary>Pulls back a little first, then accelerates to the end.</summary>
    InBack,
    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,
}
