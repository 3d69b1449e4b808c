namespace Velmora.Engine.Rendering;

/// <summary>
/// Where a frame differs from the last one drawn, from the draw calls alone: each call is known by its content and
/// the box it covers. A call found in only one of the two frames marks its box changed: drawn now, or uncovered now.
/// Calls found in both must keep their order; calls that traded places make the whole frame change. The changed
/// boxes are merged into at most <see cref="MostRegions"/> rectangles; redrawing only those, with everything that
/// touches them, gives the same picture as redrawing the whole frame. Allocates nothing once its lists have grown.
/// </summary>
public sealed class ChangedRegions(float width = 1080f, float height = 1920f)
{
    public const int MostRegions = 4;

    // antialiased edges and rounding to frame pixels reach a little past a call's box
    private const float Margin = 3f;
    // past this share of the frame, redrawing it whole costs no more than the regions and is simpler
    private const float WholeFrameShare = 0.6f;
    // drawing the calls again for one more region costs little; filling pixels that did not change costs more
    private const float CheapMerge = 1.2f;
    // a frame of more calls than this (or calls never started with BeginFrame) is simply drawn whole
    private const int MostCalls = 8192;

    private List<(int Key, DesignRect Box)> _drawn = [], _current = [];
    private readonly Dictionary<int, int> _nextOfKey = [];
    private readonly List<DesignRect> _regions = new(MostRegions + 1);
    private readonly IComparer<(int Key, int Index)> _byKeyThenIndex = Comparer<(int Key, int Index)>.Default;
    private (int Key, int Index)[] _sorted = [];
    private bool[] _matched = [];
    private int _drawnState, _currentState;
    private bool _drawnValid;
    private bool _overflowed;

    /// <summary>Starts a frame's calls.</summary>
    public void BeginFrame()
    {
        _current.Clear();
        _currentState = 0;
        _overflowed = false;
    }

    /// <summary>What changes the whole picture outside the calls (size, background); a change redraws all.</summary>
    public void SetState(int state) => _currentState = state;

    public void Add(int content, in DesignRect box)
    {
        if (_current.Count < MostCalls) _current.Add((content, box));
        else _overflowed = true;
    }

    /// <summary>The frame just passed in is now what the frame target holds.</summary>
    public void Drawn()
    {
        _drawnValid = !_overflowed;
        (_drawn, _current) = (_current, _drawn);
        _drawnState = _currentState;
    }

    /// <summary>The frame target's contents are gone or unknown (a new target, a lost device): the next draw is whole.</summary>
    public void Forget() => _drawnValid = false;

    /// <summary>
    /// The rectangles to redraw to turn the last drawn frame into the current one, or false when the whole frame
    /// must be drawn. Valid until the next <see cref="BeginFrame"/>.
    /// </summary>
    public bool TryGetChanges(out IReadOnlyList<DesignRect> regions)
    {
        regions = _regions;
        _regions.Clear();
        if (!_drawnValid || _overflowed || _drawnState != _currentState) return false;
        if (!MatchInOrder()) return false;
        float area = 0f;
        foreach (var r in _regions) area += r.Area;
        return area <= WholeFrameShare * width * height;
    }

    // pairs each current call with the earliest unpaired drawn call of the same content; the unpaired of both
    // frames are the changes. False when paired calls came in another order
    private bool MatchInOrder()
    {
        int drawn = _drawn.Count;
        if (_sorted.Length < drawn) (_sorted, _matched) = (new (int, int)[drawn * 2], new bool[drawn * 2]);
        for (int i = 0; i < drawn; i++) (_sorted[i], _matched[i]) = ((_drawn[i].Key, i), false);
        Array.Sort(_sorted, 0, drawn, _byKeyThenIndex);
        _nextOfKey.Clear();
        for (int i = drawn - 1; i >= 0; i--) _nextOfKey[_sorted[i].Key] = i;

        int lastPaired = -1;
        foreach (var (key, box) in _current)
        {
            if (_nextOfKey.TryGetValue(key, out int at) && at < drawn && _sorted[at].Key == key)
            {
                _nextOfKey[key] = at + 1;
                int index = _sorted[at].Index;
                _matched[index] = true;
                if (index < lastPaired) return false;
                lastPaired = index;
            }
            else AddChanged(box);
        }
        for (int i = 0; i < drawn; i++)
            if (!_matched[i]) AddChanged(_drawn[i].Box);
        return true;
    }

    private void AddChanged(in DesignRect box)
    {
        var clipped = box.Inflate(Margin).Clip(width, height);
        if (!clipped.IsEmpty) AddRegion(clipped);
    }

    private void AddRegion(DesignRect box)
    {
        // a box is taken into a region when their union costs little more than the two apart; grown, the region
        // may take in others. Regions left apart may overlap: redrawing a pixel twice gives the same pixel
        for (int i = 0; i < _regions.Count; i++)
        {
            if (box.Union(_regions[i]).Area > CheapMerge * (box.Area + _regions[i].Area)) continue;
            box = box.Union(_regions[i]);
            _regions.RemoveAt(i);
            i = -1;
        }
        _regions.Add(box);
        if (_regions.Count > MostRegions) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float bestGrowth = float.MaxValue;
        for (int a = 0; a < _regions.Count; a++)
            for (int b = a + 1; b < _regions.Count; b++)
            {
                float growth = _regions[a].Union(_regions[b]).Area - _regions[a].Area - _regions[b].Area;
                if (growth < bestGrowth) (bestA, bestB, bestGrowth) = (a, b, growth);
            }
        var merged = _regions[bestA].Union(_regions[bestB]);
        _regions.RemoveAt(bestB);
        _regions.RemoveAt(bestA);
        AddRegion(merged);
    }

}
