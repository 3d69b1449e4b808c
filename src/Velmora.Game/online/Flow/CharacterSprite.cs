using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Online.Flow;

/// <summary>A character in one mood: its picture and, for the happy and sad moods, a small face badge.</summary>
public sealed record CharacterSprite(ITexture? Picture, ITexture? Badge);

/// <summary>Where a character is shown (select cards, the search and the before/after screens): picture plus mood badge.</summary>
public sealed class CharacterPortrait : Component
{
    public SpriteRenderer picture = null!;
    public SpriteRenderer badge = null!;

    public CharacterSprite? Shown { get; private set; }

    public void Show(CharacterSprite? sprite)
    {
        Shown = sprite;
        picture.Texture = sprite?.Picture;
        badge.Texture = sprite?.Badge;
        badge.Node.Active = sprite?.Badge is not null;
    }

    public static CharacterPortrait Create(Node parent, string name, Vector2 position, float size)
    {
        var node = new Node(name) { Position = position };
        parent.AddChild(node);
        var portrait = node.AddComponent(new CharacterPortrait());
        portrait.picture = node.AddComponent(new SpriteRenderer(null, new Vector2(size)));
        var badgeNode = new Node("Badge") { Position = new Vector2(size * 0.36f, -size * 0.36f) };
        node.AddChild(badgeNode);
        portrait.badge = badgeNode.AddComponent(new SpriteRenderer(null, new Vector2(size * 0.38f)));
        badgeNode.Active = false;
        return portrait;
    }
}
