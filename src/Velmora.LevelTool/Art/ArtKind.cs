namespace Velmora.LevelTool.Art;

/// <summary>What a picture is for, which fixes the size it is drawn at.</summary>
public enum ArtKind { Character, Pose, Sticker, Avatar, Hair, Icon }
