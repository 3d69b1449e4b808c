using Velmora.Engine.Input;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// A word typed on the keyboard instead of swiped: letters pick pieces, Backspace takes the last one back, Enter
/// sends the word — the line's own typing, as in the letter-swipe mode — while the pieces take words at all.
/// </summary>
public sealed class TypedWordKeys(InputRouter input, LineRendererCookie line) : Component
{
    protected override void Awake()
    {
        input.CharacterTyped += OnCharacter;
        input.KeyPressed += OnKey;
    }

    protected override void OnDestroy()
    {
        input.CharacterTyped -= OnCharacter;
        input.KeyPressed -= OnKey;
    }

    private bool Takes => !IsDestroyed && Node.ActiveInHierarchy && line.IsDragEnabled;

    private void OnCharacter(char typed)
    {
        if (Takes) line.TypeLetter(typed);
    }

    private void OnKey(Key key)
    {
        if (!Takes) return;
        if (key == Key.Backspace) line.TypeBackspace();
        else if (key == Key.Enter) line.TypeEnter();
    }
}
