namespace Velmora.Engine.Rendering;

/// <summary>
/// Where a frame differs from the last one drawn, from the draw calls alone: each call is known by its content and
/// the box it covers. A call found in only one of the two frames marks its box changed: drawn now, or uncovered now.
/// Calls found in both must keep their order; calls that traded places make the whole frame change. The changed
/// boxes are merged into at most <see cref="MostRegions"/> rectangles; redrawing only those, with everything that
/// touches them, gives the same picture as redrawing the whole frame. Allocates nothing once its lists have grown.
/// A change lying under an opaque picture drawn above it in both frames is hidden there, and only its part outside
/// that picture is redrawn (the scoreboard over a breathing sky glow).
/// It also follows a cached layer: a picture of the frame's first calls only (the backdrop under what moves). Where
/// none of those calls changed, the layer still holds them, and a region is redrawn from it with the calls above it.
/// </summary>
public sealed class ChangedRegions(float width = 1080f, float height = 1920f)
{
    public const int MostRegions = 4;

    // antialiased edges and rounding to frame pixels reach a little past a call's box
    private const float Margin = 3f;
    // past this share of the frame, redrawing it whole costs no more than the regions: a clipped region costs its
    // own pixels (a menu glow breathing over 62 % of the frame is cheaper redrawn there alone)
    private const float WholeFrameShare = 0.85f;
    // drawing the calls again for one more region costs little; filling pixels that did not change costs more (a
    // glow over most of the menu would otherwise take in the buttons below it and then the whole frame)
    private const float CheapMerge = 1.05f;
    // a frame of more calls than this (or calls never started with BeginFrame) is simply drawn whole
    private const int MostCalls = 8192;
    // past this many changes inside the layer, every region is taken to touch it
    private const int MostLayerChanges = 32;
    // a change cut around opaque covers into more pieces than this keeps the rest of the covers' pixels
    private const int MostPieces = 16;

    private List<(int Key, DesignRect Box, DesignRect Hidden)> _drawn = [], _current = [];
    private readonly Dictionary<int, int> _nextOfKey = [];
    private readonly List<DesignRect> _regions = new(MostRegions * MostPieces), _layerRegions = new(MostRegions * MostPieces);
    private readonly List<(DesignRect Box, int LastCurrent, int LastDrawn)> _merged = new(MostRegions + 1);
    private readonly IComparer<(int Key, int Index)> _byKeyThenIndex = Comparer<(int Key, int Index)>.Default;
    private (int Key, int Index)[] _sorted = [];
    private bool[] _matched = [];
    private bool[] _currentMatched = [];
    private readonly List<DesignRect> _layerChanges = new(MostLayerChanges);
    // the changed calls of both frames, merged into regions once the layer is known
    private readonly List<(DesignRect Box, bool InCurrent, int Index)> _changedCalls = [];
    // opaque calls found in both frames, by their place in each
    private readonly List<(int Current, int Drawn, DesignRect Hidden)> _covers = [];
    private int[] _pairedWith = [];
    private List<DesignRect> _pieces = new(MostPieces), _cutPieces = new(MostPieces);
    private int _drawnState, _currentState;
    private bool _drawnValid;
    private bool _overflowed;
    // the layer holds the first _layerCalls calls of the drawn frame; the same boundary in the current frame
    private int _layerCalls, _currentLayerCalls;
    private bool _layerMatched, _manyLayerChanges;

    /// <summary>Starts a frame's calls.</summary>
    public void BeginFrame()
    {
        _current.Clear();
        _currentState = 0;
        _overflowed = false;
        _currentLayerCalls = 0;
        _layerMatched = false;
        UnchangedCalls = 0;
    }

    /// <summary>What changes the whole picture outside the calls (size, background); a change redraws all.</summary>
    public void SetState(int state) => _currentState = state;

    public void Add(int content, in DesignRect box) => Add(content, box, DesignRect.Empty);

    /// <summary>A call that also leaves no pixel of <paramref name="hidden"/> showing what was drawn under it.</summary>
    public void Add(int content, in DesignRect box, in DesignRect hidden)
    {
        if (_current.Count < MostCalls) _current.Add((content, box, hidden));
        else _overflowed = true;
    }

    /// <summary>
    /// The frame just passed in is now what the frame target holds, and the layer what it held, kept up to date
    /// where it changed (see <see cref="LayerCalls"/>).
    /// </summary>
    public void Drawn() => Drawn(_currentLayerCalls);

    /// <summary>The frame just passed in is now what the frame target holds, and the layer its first <paramref name="layerCalls"/> calls.</summary>
    public void Drawn(int layerCalls)
    {
        _drawnValid = !_overflowed;
        _layerCalls = _overflowed ? 0 : Math.Clamp(layerCalls, 0, _current.Count);
        (_drawn, _current) = (_current, _drawn);
        _drawnState = _currentState;
    }

    /// <summary>The frame target's contents are gone or unknown (a new target, a lost device): the next draw is whole.</summary>
    public void Forget()
    {
        _drawnValid = false;
        _layerCalls = 0;
    }

    /// <summary>
    /// How many of this frame's first calls the layer holds, once <see cref="TryGetChanges"/> matched the frame
    /// against the last one drawn; 0 when there is no layer or the frames could not be matched.
    /// </summary>
    public int LayerCalls => _currentLayerCalls;

    /// <summary>Whether the layer holds this frame's first <see cref="LayerCalls"/> calls as they are (none of them changed).</summary>
    public bool LayerIntact => _layerMatched && _currentLayerCalls > 0 && _layerChanges.Count == 0 && !_manyLayerChanges;

    /// <summary>
    /// Where the layer is redrawn, once <see cref="TryGetChanges"/> gave the frame's regions: those regions with what
    /// an opaque picture above the layer hides, as the layer under it must follow for when the picture goes.
    /// </summary>
    public IReadOnlyList<DesignRect> LayerRegions => _layerRegions;

    /// <summary>How many of this frame's first calls are exactly those the last drawn frame began with.</summary>
    public int UnchangedCalls { get; private set; }

    /// <summary>
    /// Whether call <paramref name="call"/> of the frame being drawn can reach into <paramref name="region"/>: a call
    /// boxed elsewhere leaves every pixel there as it is, and is not worth sending. True for calls never boxed.
    /// </summary>
    public bool MayReach(int call, in DesignRect region)
    {
        if (call >= _current.Count || _overflowed) return true;
        var box = _current[call].Box.Inflate(Margin);
        return box.Left < region.Right && region.Left < box.Right && box.Top < region.Bottom && region.Top < box.Bottom;
    }

    /// <summary>Whether a call inside the layer changed within <paramref name="region"/>, so the layer is redrawn there first.</summary>
    public bool LayerChangedIn(in DesignRect region)
    {
        if (!_layerMatched || _manyLayerChanges) return true;
        foreach (var change in _layerChanges)
            if (change.Left < region.Right && region.Left < change.Right && change.Top < region.Bottom && region.Top < change.Bottom)
                return true;
        return false;
    }

    /// <summary>
    /// The rectangles to redraw to turn the last drawn frame into the current one, or false when the whole frame
    /// must be drawn. Valid until the next <see cref="BeginFrame"/>.
    /// </summary>
    public bool TryGetChanges(out IReadOnlyList<DesignRect> regions)
    {
        regions = _regions;
        _regions.Clear();
        _layerRegions.Clear();
        _merged.Clear();
        _layerChanges.Clear();
        _manyLayerChanges = false;
        _layerMatched = false;
        _currentLayerCalls = 0;
        UnchangedCalls = 0;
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
        if (_currentMatched.Length < _current.Count) (_currentMatched, _pairedWith) = (new bool[_current.Count * 2], new int[_current.Count * 2]);
        for (int i = 0; i < drawn; i++) (_sorted[i], _matched[i]) = ((_drawn[i].Key, i), false);
        Array.Sort(_sorted, 0, drawn, _byKeyThenIndex);
        _nextOfKey.Clear();
        for (int i = drawn - 1; i >= 0; i--) _nextOfKey[_sorted[i].Key] = i;

        int lastPaired = -1, lastInLayer = -1, lastInLayerDrawn = -1;
        bool unchangedSoFar = true;
        _changedCalls.Clear();
        for (int c = 0; c < _current.Count; c++)
        {
            var (key, box, _) = _current[c];
            _currentMatched[c] = false;
            if (_nextOfKey.TryGetValue(key, out int at) && at < drawn && _sorted[at].Key == key)
            {
                _nextOfKey[key] = at + 1;
                int index = _sorted[at].Index;
                _matched[index] = true;
                _currentMatched[c] = true;
                _pairedWith[c] = index;
                if (index < lastPaired) return false;
                lastPaired = index;
                if (index < _layerCalls) (lastInLayer, lastInLayerDrawn) = (c, index);
                if (unchangedSoFar && index == c) UnchangedCalls = c + 1;
                else unchangedSoFar = false;
            }
            else
            {
                unchangedSoFar = false;
                _changedCalls.Add((box, true, c));
            }
        }
        for (int i = 0; i < drawn; i++)
            if (!_matched[i])
            {
                _changedCalls.Add((_drawn[i].Box, false, i));
                if (i < _layerCalls) AddLayerChange(_drawn[i].Box);
            }
        // calls new in this frame belong to the layer when they come before its last call still there, or take the
        // place of its last calls that went (a label whose text changed stays in the layer)
        _currentLayerCalls = lastInLayer + 1;
        for (int i = lastInLayerDrawn + 1; i < _layerCalls && i < drawn; i++)
            if (!_matched[i] && _currentLayerCalls < _current.Count && !_currentMatched[_currentLayerCalls]) _currentLayerCalls++;
        for (int c = 0; c < _currentLayerCalls; c++)
            if (!_currentMatched[c]) AddLayerChange(_current[c].Box);
        _layerMatched = true;
        foreach (var (box, inCurrent, index) in _changedCalls) AddChanged(box, inCurrent, index);
        FindCovers();
        CutAroundCovers();
        return true;
    }

    // covers are the opaque calls found in both frames
    private void FindCovers()
    {
        _covers.Clear();
        for (int c = 0; c < _current.Count; c++)
            if (_currentMatched[c] && !_current[c].Hidden.IsEmpty) _covers.Add((c, _pairedWith[c], _current[c].Hidden));
    }

    private void AddLayerChange(in DesignRect box)
    {
        if (_layerChanges.Count < MostLayerChanges) _layerChanges.Add(box.Inflate(Margin).Clip(width, height));
        else _manyLayerChanges = true;
    }

    private void AddChanged(in DesignRect box, bool inCurrent, int index)
    {
        var clipped = box.Inflate(Margin).Clip(width, height);
        if (!clipped.IsEmpty) AddRegion((clipped, inCurrent ? index : -1, inCurrent ? -1 : index));
    }

    // a box is taken into a region when their union costs little more than the two apart; grown, the region may
    // take in others. Regions left apart may overlap: redrawing a pixel twice gives the same pixel. Each region
    // keeps the topmost changed call inside it of either frame, for the covers above them all
    private void AddRegion((DesignRect Box, int LastCurrent, int LastDrawn) region)
    {
        for (int i = 0; i < _merged.Count; i++)
        {
            var other = _merged[i];
            if (region.Box.Union(other.Box).Area > CheapMerge * (region.Box.Area + other.Box.Area)) continue;
            region = Merge(region, other);
            _merged.RemoveAt(i);
            i = -1;
        }
        _merged.Add(region);
        if (_merged.Count > MostRegions) MergeCheapestPair();
    }

    private static (DesignRect Box, int LastCurrent, int LastDrawn) Merge((DesignRect Box, int LastCurrent, int LastDrawn) a,
        (DesignRect Box, int LastCurrent, int LastDrawn) b) =>
        (a.Box.Union(b.Box), Math.Max(a.LastCurrent, b.LastCurrent), Math.Max(a.LastDrawn, b.LastDrawn));

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float bestGrowth = float.MaxValue;
        for (int a = 0; a < _merged.Count; a++)
            for (int b = a + 1; b < _merged.Count; b++)
            {
                float growth = _merged[a].Box.Union(_merged[b].Box).Area - _merged[a].Box.Area - _merged[b].Box.Area;
                if (growth < bestGrowth) (bestA, bestB, bestGrowth) = (a, b, growth);
            }
        var merged = Merge(_merged[bestA], _merged[bestB]);
        _merged.RemoveAt(bestB);
        _merged.RemoveAt(bestA);
        AddRegion(merged);
    }

    // each region less what the covers drawn above all its changes (in both frames) hide: those pixels came out the
    // same in both frames. The layer is kept up to date only inside the regions it is redrawn in: there only covers
    // inside the layer count, as the layer under a cover above it must still change for when the cover goes
    private void CutAroundCovers()
    {
        foreach (var region in _merged)
        {
            Cut(region, int.MaxValue);
            _regions.AddRange(_pieces);
            if (_currentLayerCalls == 0) continue;
            Cut(region, _currentLayerCalls);
            _layerRegions.AddRange(_pieces);
        }
    }

    private void Cut((DesignRect Box, int LastCurrent, int LastDrawn) region, int coversBefore)
    {
        _pieces.Clear();
        _pieces.Add(region.Box);
        foreach (var (current, drawn, hidden) in _covers)
        {
            if (current >= coversBefore) break;
            if (current <= region.LastCurrent || drawn <= region.LastDrawn) continue;
            if (!TryCut(hidden) || _pieces.Count == 0) break;
        }
    }

    // every piece less the cover, as up to four bands around it; false (the pieces left as they were) past MostPieces
    private bool TryCut(in DesignRect cover)
    {
        _cutPieces.Clear();
        foreach (var p in _pieces)
        {
            if (cover.Left >= p.Right || p.Left >= cover.Right || cover.Top >= p.Bottom || p.Top >= cover.Bottom)
            {
                _cutPieces.Add(p);
                continue;
            }
            float top = MathF.Max(p.Top, cover.Top), bottom = MathF.Min(p.Bottom, cover.Bottom);
            AddPiece(new DesignRect(p.Left, p.Top, p.Right, top));
            AddPiece(new DesignRect(p.Left, bottom, p.Right, p.Bottom));
            AddPiece(new DesignRect(p.Left, top, MathF.Max(p.Left, cover.Left), bottom));
            AddPiece(new DesignRect(MathF.Min(p.Right, cover.Right), top, p.Right, bottom));
        }
        if (_cutPieces.Count > MostPieces) return false;
        (_pieces, _cutPieces) = (_cutPieces, _pieces);
        return true;
    }

    private void AddPiece(in DesignRect piece)
    {
        if (!piece.IsEmpty) _cutPieces.Add(piece);
    }

}
