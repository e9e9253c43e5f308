using Plinth.Core;

namespace Turnwise;

/// <summary>The keyboard of a level screen: the shared screen keys, with Backspace going home, and the knob's keys.</summary>
public static class LevelKeys
{
    public static ScreenKeys AddTo(GameObject screen, GameUI gameUI)
    {
        var keys = ScreenKeys.AddTo(screen, KeyBindings.ForLevel(gameUI), gameUI.OnBtnHomeClick);
        screen.AddComponent<KnobKeys>().m_ScreenKeys = keys;
        return keys;
    }
}
