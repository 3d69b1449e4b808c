namespace Velmora.Game.Menus.Popups;

/// <summary>For a host that cannot open addresses.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    public void Open(string url) { }
}
