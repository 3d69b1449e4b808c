using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>
/// The keyboard focus of the whole game. Every <see cref="Button"/> registers itself, and so do key regions (a
/// board of tiles). Tab cycles the stops in reading order, the arrow keys move to the
/// nearest button that way (or go to the focused region), Enter and Space click the focused button. Only a
/// button the pointer could click now is a stop: one under a popup's shade, switched off or off screen is not.
/// The focus stays hidden until a navigation key is pressed and hides again at the next pointer press or typed
/// letter, so a mouse player never sees it and a typed word is sent by Enter. Escape is never taken, so the back
/// key keeps every meaning it has.
/// The navigator also knows the button under the hovering pointer, for the hover look and the hand cursor.
/// </summary>
public sealed class FocusNavigator
{
    private readonly SceneManager _scenes;
    private readonly Picker _picker;
    private readonly List<Button> _buttons = [];
    private readonly List<IKeyRegion> _regions = [];
    private readonly List<InputField> _fields = [];
    private readonly List<IScrollingList> _lists = [];
    private readonly List<object> _stops = [];
    private readonly List<Vector2> _centres = [];
    private object? _focused;

    public FocusNavigator(SceneManager scenes, Picker picker)
    {
        _scenes = scenes;
        _picker = picker;
    }

    /// <summary>Whether Tab reads each row from the left, as in an English interface; the host ties it to its comfort options.</summary>
    public Func<bool> ReadsLeftToRight { get; set; } = () => false;

    /// <summary>The focused button while the focus shows on a button; null otherwise.</summary>
    public Button? FocusedButton => IsVisible ? _focused as Button : null;

    /// <summary>The node the focus ring goes round: the focused button's or text field's, while the focus shows.</summary>
    public Node? FocusedNode => !IsVisible ? null : _focused switch
    {
        Button button => button.Node,
        InputField text => text.Node,
        IKeyRegion region => region.RingNode,
        _ => null,
    };

    /// <summary>The focused key region while the focus shows on one; null otherwise.</summary>
    public IKeyRegion? FocusedRegion => IsVisible ? _focused as IKeyRegion : null;

    /// <summary>Whether the focus is shown (a navigation key was pressed since the last pointer press).</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The clickable button under the pointer when no finger is down, for the hover look.</summary>
    public Button? Hovered { get; private set; }

    public void Register(Button button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    public void Unregister(Button button)
    {
        _buttons.Remove(button);
        if (ReferenceEquals(Hovered, button)) Hovered = null;
        if (ReferenceEquals(_focused, button)) _focused = null;
    }

    /// <summary>A text field is a stop too: the focus on it gives it the keyboard, and Enter and Space stay its own.</summary>
    public void Register(InputField field)
    {
        if (!_fields.Contains(field)) _fields.Add(field);
    }

    public void Unregister(InputField field)
    {
        _fields.Remove(field);
        if (ReferenceEquals(_focused, field)) _focused = null;
    }

    public void Register(IKeyRegion region)
    {
        if (!_regions.Contains(region)) _regions.Add(region);
    }

    public void Unregister(IKeyRegion region)
    {
        _regions.Remove(region);
        if (ReferenceEquals(_focused, region)) SetFocus(null);
    }

    public void Register(IScrollingList list)
    {
        if (!_lists.Contains(list)) _lists.Add(list);
    }

    public void Unregister(IScrollingList list) => _lists.Remove(list);

    /// <summary>Takes keys from <paramref name="router"/> ahead of every other listener, and its pointer for hovering.</summary>
    public void Attach(InputRouter router)
    {
        router.KeyFilter = HandleKey;
        router.PointerPressed += at =>
        {
            Hide();
            // Tab goes on from what was pressed, as it would after a click in any desktop program
            if (StopOwning(_picker.Pick(at)?.Node) is { } pressed) SetFocus(pressed);
        };
        // a player typing a word means Enter to send it, not to click whatever had the focus
        router.CharacterTyped += _ => Hide();
        router.PointerMoved += at => Hovered = router.IsPointerDown ? null : ButtonOwning(_picker.Pick(at)?.Node);
        router.PointerReleased += at => Hovered = ButtonOwning(_picker.Pick(at)?.Node);
    }

    /// <summary>Hides the focus (a pointer press); the next navigation key shows it again where it was.</summary>
    public void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        if (_focused is IKeyRegion region) region.HasFocus = false;
    }

    /// <summary>Handles one key; true when the key was the navigator's and must go no further.</summary>
    public bool HandleKey(Key key)
    {
        if (key is not (Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down or Key.Enter or Key.Space)) return false;
        CollectStops();
        // a field that took the keyboard by itself (a popup opening on its first field, a press) is where the focus is
        if (_fields.Find(f => f.IsFocused) is { } typing && !ReferenceEquals(_focused, typing)) _focused = typing;
        int current = _focused is null ? -1 : _stops.IndexOf(_focused);
        if (current < 0 && _focused is not null) SetFocus(null);  // its screen went or a popup covers it
        if (_stops.Count == 0) return false;

        if (key == Key.Tab)
        {
            Show(_stops[FocusOrder.NextInReadingOrder(_centres, current, leftToRight: ReadsLeftToRight())]);
            return true;
        }
        if (IsVisible && _focused is IKeyRegion focusedRegion) return focusedRegion.HandleKey(key);
        if (key is Key.Enter or Key.Space)
        {
            // a text field's Enter sends what was typed; a space is typed
            if (FocusedButton is not { } button) return false;  // typed words and the like keep Enter
            button.Click();
            return true;
        }
        // an arrow: the first one only shows the focus (on a region before any button), as Tab would; later ones move it
        if (!IsVisible || current < 0)
        {
            Show(current >= 0 ? _stops[current] : (object?)FirstRegion() ?? _stops[FocusOrder.NextInReadingOrder(_centres, -1, leftToRight: ReadsLeftToRight())]);
            return true;
        }
        int next = FocusOrder.Nearest(_centres, current, key);
        if (next >= 0) Show(_stops[next]);
        return true;
    }

    /// <summary>The rectangle of <paramref name="button"/> on screen (design pixels), or null when it has no live collider.</summary>
    public (Vector2 Min, Vector2 Max)? ScreenBounds(Button button) => ScreenBounds(button.Node);

    /// <summary>The rectangle on screen (design pixels) of the collider on <paramref name="node"/> or below it, or null without a live one.</summary>
    public (Vector2 Min, Vector2 Max)? ScreenBounds(Node node)
    {
        var collider = node.GetComponent<Collider>() ?? node.GetComponentInChildren<Collider>();
        if (collider is null || !collider.IsLive) return null;
        var root = collider.Node.Root;
        if (_scenes.ActiveScene is { } scene && ReferenceEquals(root, scene.World))
        {
            var (min, max) = collider.RootBounds(yUp: true);
            Vector2 a = scene.Camera.WorldToScreen(min), b = scene.Camera.WorldToScreen(max);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
        return collider.RootBounds(yUp: false);
    }

    /// <summary>Whether the pointer could click <paramref name="button"/> now: live, on screen and topmost at its centre.</summary>
    public bool IsReachable(Button button)
    {
        if (!button.CanClick || !IsShownTree(button.Node.Root) || ScreenBounds(button) is not { } bounds) return false;
        var centre = (bounds.Min + bounds.Max) / 2f;
        if (centre.X < 0f || centre.Y < 0f || centre.X > Camera.DesignWidth || centre.Y > Camera.DesignHeight) return false;
        return button.Owns(_picker.Pick(centre)?.Node);
    }

    /// <summary>
    /// Whether nothing but a part of a <typeparamref name="T"/> (or nothing at all) takes a press at <paramref name="screen"/>:
    /// a popup's shade over a board takes the pointer's presses, so it takes the keys too.
    /// </summary>
    public bool IsUncoveredAt<T>(Vector2 screen) where T : class
    {
        var hit = _picker.Pick(screen)?.Node;
        if (hit is null) return true;
        for (var n = hit; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is not null) return true;
        return false;
    }

    private bool IsReachable(InputField field)
    {
        if (!field.Interactable || !field.Enabled || field.IsDestroyed || !field.Node.ActiveInHierarchy || !IsShownTree(field.Node.Root)
            || ScreenBounds(field.Node) is not { } bounds) return false;
        var centre = (bounds.Min + bounds.Max) / 2f;
        for (var n = _picker.Pick(centre)?.Node; n is not null; n = n.Parent)
            if (ReferenceEquals(n, field.Node)) return true;
        return false;
    }

    private bool IsShownTree(Node root) =>
        ReferenceEquals(root, _scenes.PersistentRoot)
        || _scenes.ActiveScene is { } scene && (ReferenceEquals(root, scene.Canvas) || ReferenceEquals(root, scene.World));

    private void CollectStops()
    {
        _stops.Clear();
        _centres.Clear();
        foreach (var region in _regions)
        {
            if (!region.IsReachable) continue;
            _stops.Add(region);
            // no place on screen: first in reading order, never an arrow's target
            _centres.Add(new Vector2(float.NaN));
        }
        foreach (var button in _buttons)
        {
            if (IsReachable(button) && ScreenBounds(button) is { } bounds)
            {
                _stops.Add(button);
                _centres.Add((bounds.Min + bounds.Max) / 2f);
            }
            else if (ScrolledAway(button) is { } centre)
            {
                _stops.Add(button);
                _centres.Add(centre);
            }
        }
        foreach (var field in _fields)
        {
            if (!IsReachable(field) || ScreenBounds(field.Node) is not { } bounds) continue;
            _stops.Add(field);
            _centres.Add((bounds.Min + bounds.Max) / 2f);
        }
    }

    /// <summary>Where a button on a row scrolled out of its list's window would be, while that window is reachable.</summary>
    private Vector2? ScrolledAway(Button button)
    {
        if (!button.Interactable || !button.Enabled || button.IsDestroyed) return null;
        foreach (var list in _lists)
            if (list.IsReachable && list.CentreOf(button) is { } centre) return centre;
        return null;
    }

    private IScrollingList? ListHolding(Button button) => _lists.Find(l => l.CentreOf(button) is not null);

    private IKeyRegion? FirstRegion() => _stops.OfType<IKeyRegion>().FirstOrDefault();

    private void Show(object stop)
    {
        // a row at the window's edge or beyond it comes into view before the ring goes round it
        if (stop is Button button) ListHolding(button)?.ScrollIntoView(button);
        SetFocus(stop);
        IsVisible = true;
        if (stop is IKeyRegion region) region.HasFocus = true;
        if (stop is InputField field) field.Focus();
    }

    private void SetFocus(object? stop)
    {
        if (_focused is IKeyRegion old && !ReferenceEquals(old, stop)) old.HasFocus = false;
        if (_focused is InputField oldField && !ReferenceEquals(oldField, stop)) oldField.Blur();
        _focused = stop;
    }

    private object? StopOwning(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Button>() is { } button) return _buttons.Contains(button) ? button : null;
            if (n.GetComponent<InputField>() is { } field) return _fields.Contains(field) ? field : null;
        }
        return null;
    }

    private Button? ButtonOwning(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n.GetComponent<Button>() is { } button) return button.CanClick ? button : null;
        return null;
    }
}
