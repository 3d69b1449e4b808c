namespace Velmora.Game.Menus.Popups;

/// <summary>A present or news item the server sent with the initial data.</summary>
/// <param name="ShowCount">How many runs of the game may open it by themselves.</param>
/// <param name="Gift">Coins given once when its button is pressed; 0 for none.</param>
public sealed record PresentOffer(
    int PresentId,
    string Title,
    string Description,
    string ImageUrl,
    string ExternalUrl,
    int Gift,
    int ShowCount);
