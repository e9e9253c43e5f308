/*
 * Selects the property a tween theory animates; public because public tests take it.
 */
namespace Plinth.Tests.Tweening;

public enum TweenedProperty
{
    LocalPosition,
    LocalScale,
    AnchoredX,
    Alpha,
}
