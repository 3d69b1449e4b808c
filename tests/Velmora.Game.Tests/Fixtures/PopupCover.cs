using System.Numerics;
using Velmora.Engine.Hosting;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Tests.Fixtures;

/// <summary>Checks that an open popup keeps the pointer and the keyboard focus off everything beneath it.</summary>
public static class PopupCover
{
    /// <summary>Every press anywhere on screen lands on the popup, and Tab and the arrows never leave it.</summary>
    public static void AssertCovers(EngineHost host, Node popup)
    {
        for (float x = 20f; x < Camera.DesignWidth; x += 130f)
            for (float y = 20f; y < Camera.DesignHeight; y += 130f)
            {
                var hit = host.Gestures.NodeUnder(new Vector2(x, y));
                Assert.True(hit is not null && Within(hit, popup), $"a press at ({x}, {y}) reaches {hit?.Name ?? "nothing"} under {popup.Name}");
            }
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Down, Key.Left, Key.Up, Key.Right, Key.Tab, Key.Tab })
        {
            host.Focus.HandleKey(key);
            Assert.Null(host.Focus.FocusedRegion);
            if (host.Focus.FocusedNode is { } focused)
                Assert.True(Within(focused, popup), $"the focus went to {focused.Name} under {popup.Name}");
        }
        host.Focus.Hide();
    }

    private static bool Within(Node node, Node popup)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (ReferenceEquals(n, popup)) return true;
        return false;
    }
}
