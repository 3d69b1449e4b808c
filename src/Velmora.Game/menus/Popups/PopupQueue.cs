namespace Velmora.Game.Menus.Popups;

/// <summary>
/// What one popup shows, one at a time: a notice asked for while another is open waits its turn instead of
/// replacing it, so no gift or message is lost.
/// </summary>
public sealed class PopupQueue<T>
{
    private readonly Queue<T> _waiting = new();

    public T? Current { get; private set; }

    public bool IsShowing { get; private set; }

    public int Waiting => _waiting.Count;

    /// <summary>True when <paramref name="item"/> is to be shown now; otherwise it waits.</summary>
    public bool Enqueue(T item)
    {
        if (IsShowing)
        {
            _waiting.Enqueue(item);
            return false;
        }
        Current = item;
        IsShowing = true;
        return true;
    }

    /// <summary>Ends the current one; true with the next when another was waiting.</summary>
    public bool TryAdvance(out T next)
    {
        if (_waiting.TryDequeue(out next!))
        {
            Current = next;
            return true;
        }
        Current = default;
        IsShowing = false;
        return false;
    }
}
