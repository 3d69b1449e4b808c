using Velmora.Engine.Nodes;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// A popup's fields in reading order: Enter moves to the next one and, on the last, presses the accept button.
/// Only one field holds the keyboard at a time, or a typed letter would land in two of them.
/// </summary>
public sealed class FieldChain : Component
{
    private readonly InputField[] _fields;
    private int _focusNext = -1;

    public FieldChain(Action submit, params InputField[] fields)
    {
        _fields = fields;
        for (int i = 0; i < fields.Length; i++)
        {
            int next = i + 1;
            fields[i].OnSubmit += _ =>
            {
                BlurAll();
                // every field hears the same Enter; focusing the next one now would pass it straight on down the chain
                if (next < _fields.Length) _focusNext = next;
                else submit();
            };
        }
    }

    public void FocusFirst()
    {
        BlurAll();
        _fields[0].Focus();
    }

    public void BlurAll()
    {
        _focusNext = -1;
        foreach (var field in _fields) field.Blur();
    }

    protected override void Update(float deltaSeconds)
    {
        if (_focusNext < 0) return;
        int next = _focusNext;
        _focusNext = -1;
        // a tap on a field in the meantime has already chosen
        foreach (var field in _fields) if (field.IsFocused) return;
        _fields[next].Focus();
    }
}
