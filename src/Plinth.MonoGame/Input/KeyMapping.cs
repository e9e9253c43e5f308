using Plinth.Core;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Plinth.MonoGame.Input;

/// <summary>Translates MonoGame's keys into the engine's; keys the engine does not know are dropped.</summary>
internal static class KeyMapping
{
    private static readonly Dictionary<XnaKeys, Key> EngineKeys = BuildTable();

    public static bool TryMap(XnaKeys key, out Key engineKey) => EngineKeys.TryGetValue(key, out engineKey);

    // Both enums spell letters, digits, function keys and arrows alike; only a few keys differ.
    private static Dictionary<XnaKeys, Key> BuildTable()
    {
        var table = new Dictionary<XnaKeys, Key>
        {
            [XnaKeys.Back] = Key.Backspace,
            [XnaKeys.NumPad0] = Key.D0, [XnaKeys.NumPad1] = Key.D1, [XnaKeys.NumPad2] = Key.D2,
            [XnaKeys.NumPad3] = Key.D3, [XnaKeys.NumPad4] = Key.D4, [XnaKeys.NumPad5] = Key.D5,
            [XnaKeys.NumPad6] = Key.D6, [XnaKeys.NumPad7] = Key.D7, [XnaKeys.NumPad8] = Key.D8,
            [XnaKeys.NumPad9] = Key.D9,
            [XnaKeys.LeftShift] = Key.Shift, [XnaKeys.RightShift] = Key.Shift,
            [XnaKeys.LeftControl] = Key.Control, [XnaKeys.RightControl] = Key.Control,
            [XnaKeys.OemQuestion] = Key.Question,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<XnaKeys>(key.ToString(), out var xnaKey))
                table[xnaKey] = key;
        }
        return table;
    }
}
