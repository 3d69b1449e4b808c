using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Menus.Popups;

/// <summary>The popups' view of the initial-data service's last answer, read afresh each time.</summary>
public sealed class InitialDataResultView : IInitialDataView
{
    private static GetInitialDataResult Result => InitialDataWebServices.result;

    /// <summary>An applied answer always carries a message, so an empty one means none has arrived.</summary>
    public bool HasInitialData => !string.IsNullOrEmpty(Result.Message);

    public bool Activator => Result.Activator;

    public IReadOnlyList<PresentOffer> Presents => (Result.Presents ?? []).OfType<ClientPresent>().Select(ToOffer).ToList();

    public IReadOnlyList<int> ReferralCoins => (Result.ReferralCoins ?? []).Where(r => r is not null).Select(r => r.Coins).ToList();

    public static PresentOffer ToOffer(ClientPresent present) => new(present.PresentId, present.Title ?? "", present.Description ?? "",
        present.ImageUrl ?? "", present.ExternalUrl ?? "", present.Gift, present.ShowCount);
}
