namespace Plinth.MonoGame.Text;

/// <summary>
/// How far along its face's chain of font files a text reaches: the face's own files, then the
/// signs face for the few signs they lack, then the Chinese face. Each step joins only for a text
/// with a character the chain before it lacks.
/// </summary>
public enum FontReach
{
    Own,
    Signs,
    Chinese,
}
