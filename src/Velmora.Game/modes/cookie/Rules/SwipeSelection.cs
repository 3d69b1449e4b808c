namespace Velmora.Game.Modes.Cookie.Rules;

public enum SwipeChange { None, Picked, TakenBack }

/// <summary>
/// The ring pieces a swipe has picked, in order. Touching a new piece picks it; touching the piece picked just
/// before the last takes the last one back; anything else changes nothing. Pieces are ring indices.
/// </summary>
public sealed class SwipeSelection
{
    private readonly List<int> _picked = new(16);

    public IReadOnlyList<int> Picked => _picked;

    public bool IsActive { get; private set; }

    public int Last => _picked.Count > 0 ? _picked[^1] : -1;

    public void Begin(int piece)
    {
        _picked.Clear();
        _picked.Add(piece);
        IsActive = true;
    }

    /// <summary>The finger is over <paramref name="piece"/>; -1 for none.</summary>
    public SwipeChange Touch(int piece, out int affected)
    {
        affected = -1;
        if (!IsActive || piece < 0) return SwipeChange.None;
        if (!_picked.Contains(piece))
        {
            _picked.Add(piece);
            affected = piece;
            return SwipeChange.Picked;
        }
        if (_picked.Count > 1 && _picked[^2] == piece)
        {
            affected = _picked[^1];
            _picked.RemoveAt(_picked.Count - 1);
            return SwipeChange.TakenBack;
        }
        return SwipeChange.None;
    }

    /// <summary>Takes back the last piece even when it is the only one (the keyboard's Backspace).</summary>
    public int RemoveLast()
    {
        if (_picked.Count == 0) return -1;
        int last = _picked[^1];
        _picked.RemoveAt(_picked.Count - 1);
        if (_picked.Count == 0) IsActive = false;
        return last;
    }

    /// <summary>Adds a piece without the take-back rule (typing); false when it is already picked.</summary>
    public bool Add(int piece)
    {
        if (_picked.Contains(piece)) return false;
        _picked.Add(piece);
        IsActive = true;
        return true;
    }

    public void End()
    {
        _picked.Clear();
        IsActive = false;
    }
}
