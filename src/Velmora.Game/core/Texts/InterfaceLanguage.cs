namespace Velmora.Game.Core.Texts;

/// <summary>The language of the menus, popups and messages; the words of a level follow the mode's own language.</summary>
public enum InterfaceLanguage { Persian, English }
