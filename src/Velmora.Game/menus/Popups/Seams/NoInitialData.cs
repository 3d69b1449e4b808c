namespace Velmora.Game.Menus.Popups;

/// <summary>Before the server has answered, or with no server at all.</summary>
public sealed class NoInitialData : IInitialDataView
{
    public bool HasInitialData => false;
    public bool Activator => false;
    public IReadOnlyList<PresentOffer> Presents => [];
    public IReadOnlyList<int> ReferralCoins => [];
}
