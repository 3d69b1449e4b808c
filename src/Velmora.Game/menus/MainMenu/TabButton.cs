using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>One of the three tab buttons, with its "on", "off" and (shop only) glowing looks.</summary>
public sealed class TabButton(Node node, Button button, SpriteRenderer face, ITexture on, ITexture off, ITexture? glow = null)
{
    public Node Node { get; } = node;
    public Button Button { get; } = button;

    public void ShowOn() => face.Texture = on;

    public void ShowOff() => face.Texture = off;

    public void ShowGlow() => face.Texture = glow ?? on;

    public bool IsShowingOn => ReferenceEquals(face.Texture, on);

    public bool IsShowingGlow => glow is not null && ReferenceEquals(face.Texture, glow);
}
