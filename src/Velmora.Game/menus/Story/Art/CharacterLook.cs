using Velmora.Engine.Nodes;

namespace Velmora.Game.Menus.Story.Art;

public enum HairStyle { Short, Long, Bald, Ponytail, Curly, Spiky, Bob, Buzz }

public enum Headwear { None, Scarf, Cap, Araghchin, Chador, Headband }

/// <summary>How one story character looks: skin, hair, clothes and what marks them out.</summary>
public sealed record CharacterLook(
    Rgba Skin,
    Rgba Hair,
    HairStyle HairStyle,
    Rgba Shirt,
    Headwear Headwear = Headwear.None,
    Rgba HeadwearColor = default,
    bool Glasses = false,
    bool Moustache = false,
    bool Beard = false,
    float HeadScale = 1f);
