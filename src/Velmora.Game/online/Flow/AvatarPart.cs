using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>The parts of the avatar a player can change.</summary>
public enum AvatarPartTypes
{
    Hair = 0,
}

/// <summary>The avatar: a face with changeable hair. The choice is not kept between visits.</summary>
public sealed class Avatar : InstanceComponent<Avatar>
{
    public SpriteRenderer hair = null!;
}

/// <summary>One choice button of the avatar picker.</summary>
public sealed class AvatarPart : Component
{
    public SpriteRenderer partImage = null!;
    public AvatarPartTypes partType;

    public void ChangeAvatarPart()
    {
        if (partType == AvatarPartTypes.Hair && Avatar.instance is { } avatar) avatar.hair.Texture = partImage.Texture;
    }
}
