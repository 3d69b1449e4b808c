using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Online.Flow;

/// <summary>The avatar picker: the part buttons open a row of choices for that part (only hair has any).</summary>
public sealed class AvatarItemsContainer : Component
{
    public const string HairPart = "hair";

    public readonly List<ITexture?> hairSprites = [];
    public Node avatarPartsButtonsContainer = null!;
    public Node itemsContainer = null!;
    /// <summary>Makes one choice button under the given parent.</summary>
    public Func<Node, AvatarPart> avatarPart = null!;

    public void FillItemsContainer(string avatarPart)
    {
        if (avatarPart != HairPart) return;
        itemsContainer.Active = true;
        avatarPartsButtonsContainer.Active = false;
        foreach (var old in itemsContainer.Children) old.Destroy();
        for (int i = 0; i < hairSprites.Count; i++)
        {
            var part = this.avatarPart(itemsContainer);
            part.partImage.Texture = hairSprites[i];
            part.partType = AvatarPartTypes.Hair;
            part.Node.Scale = Vector2.One;
            part.Node.Position = new Vector2((i - (hairSprites.Count - 1) / 2f) * 180f, 0f);
        }
    }

    /// <summary>Back to the part buttons.</summary>
    public void CloseItems()
    {
        itemsContainer.Active = false;
        avatarPartsButtonsContainer.Active = true;
    }
}
