using Plinth.Core;

namespace Turnwise;

/// <summary>
/// The keys every screen shares: F1 or ? shows and hides the list of the screen's keys, Backspace
/// goes back (to the home screen from a level, out of the level select on the home screen).
/// </summary>
public sealed class ScreenKeys : Component
{
    public IReadOnlyList<KeyBinding> m_Bindings = [];
    public Action? m_Back;
    private KeyHelpOverlay? _help;

    /// <summary>True while the key help shows, so the screen's own keys wait.</summary>
    public bool HelpOpen => _help is { IsOpen: true };

    public KeyHelpOverlay Help => _help ??= KeyHelpOverlay.Build(GameObject.Scene, m_Bindings);

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.F1) || input.GetKeyDown(Key.Question))
        {
            Help.Toggle();
            return;
        }
        if (!HelpOpen && input.GetKeyDown(Key.Backspace))
            m_Back?.Invoke();
    }

    /// <summary>Adds the shared keys to a screen, with its own list and what Backspace does there.</summary>
    public static ScreenKeys AddTo(GameObject screen, IReadOnlyList<KeyBinding> bindings, Action? back)
    {
        var keys = screen.AddComponent<ScreenKeys>();
        keys.m_Bindings = bindings;
        keys.m_Back = back;
        return keys;
    }
}
