using System.Numerics;
using Plinth.Spatial;

namespace Plinth.UI.Focus;

/// <summary>
/// Something on a canvas the keyboard can move to: buttons, sliders and a level's own pieces. While
/// it has the focus it is the selected UI object, so it takes Enter and Space through
/// <see cref="Events.ISubmitHandler"/> and the arrows through <see cref="Events.IUpdateSelectedHandler"/>.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether it can take the focus now: shown and open to the player.</summary>
    bool CanTakeFocus { get; }

    /// <summary>The object whose units <see cref="FocusBounds"/> and <see cref="FocusPoint"/> are given in.</summary>
    RectTransform FocusArea { get; }

    /// <summary>What the focus ring is drawn around, in <see cref="FocusArea"/>'s local units.</summary>
    Rect FocusBounds { get; }

    /// <summary>Where the first Tab goes when nothing has the focus: the screen's main button.</summary>
    bool FocusFirst { get; }

    /// <summary>A point of <see cref="FocusArea"/>, in its local units, where a press would reach this object.</summary>
    Vector2 FocusPoint { get; }
}
