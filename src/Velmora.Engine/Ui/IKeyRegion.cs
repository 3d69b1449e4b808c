using Velmora.Engine.Input;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Ui;

/// <summary>
/// A focus stop that is more than a button — a board of tiles, a row of columns — and takes the arrow keys,
/// Enter and Space itself while the keyboard focus rests on it. It shows its own cursor when <see cref="HasFocus"/>.
/// </summary>
public interface IKeyRegion
{
    /// <summary>Whether the region can take keys now (its scene is up, nothing covers it).</summary>
    bool IsReachable { get; }

    /// <summary>Set by the navigator when the keyboard focus comes to or leaves the region.</summary>
    bool HasFocus { get; set; }

    /// <summary>An arrow key, Enter or Space while the region has the focus; false lets the key go on to other listeners.</summary>
    bool HandleKey(Key key);

    /// <summary>The node the focus ring goes round while the region has the focus; null when the region draws its own cursor.</summary>
    Node? RingNode => null;
}
