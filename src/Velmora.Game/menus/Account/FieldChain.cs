using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// A popup's fields in reading order: Enter moves to the next one and, on the last, presses the accept button.
/// Only one field holds the keyboard at a time, or a typed letter would land in two of them.
/// </summary>
public sealed class FieldChain
{
    private readonly InputField[] _fields;

    public FieldChain(Action submit, params InputField[] fields)
    {
        _fields = fields;
        for (int i = 0; i < fields.Length; i++)
        {
            int next = i + 1;
            fields[i].OnSubmit += _ =>
            {
                if (next < _fields.Length) FocusOn(next);
                else
                {
                    BlurAll();
                    submit();
                }
            };
        }
    }

    public void FocusFirst() => FocusOn(0);

    public void BlurAll()
    {
        foreach (var field in _fields) field.Blur();
    }

    private void FocusOn(int index)
    {
        BlurAll();
        _fields[index].Focus();
    }
}
