namespace Velmora.Game.Menus.Popups;

/// <summary>Opens an address — a web page, a store page, a messaging channel — outside the game.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
