using Velmora.Game.Core;
using Velmora.Game.Web;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Online.Flow;

/// <summary>The server calls the online screens start; their answers come back through the scene's web screens.</summary>
public interface IOnlineRequests
{
    void GetOpponent(MatchType matchType);
    void BuyItem(EnumHelpers.ItemType itemType, int itemId);
    /// <summary>A paid re-spin; <paramref name="pricePaid"/> is given back if it fails.</summary>
    void Respin(int pricePaid);
}

/// <summary>The calls through the game's server gateway.</summary>
public sealed class WebOnlineRequests(WebServerGateway gateway) : IOnlineRequests
{
    public void GetOpponent(MatchType matchType) => gateway.Opponent.GetOpponent(matchType);
    public void BuyItem(EnumHelpers.ItemType itemType, int itemId) => gateway.BuyItem.BuyItem(itemType, itemId);
    public void Respin(int pricePaid) => gateway.SpinWheel.Respin(pricePaid);
}

/// <summary>
/// No server configured: every call fails the way an unreachable server does, through the same screens, so the
/// flow never waits for an answer that cannot come.
/// </summary>
public sealed class UnreachableOnlineRequests(IWebScreens screens, Action<int> refund) : IOnlineRequests
{
    public void GetOpponent(MatchType matchType)
    {
        screens.HideOnlineLoading();
        screens.ShowSorry(WebStrings.ConnectionProblem);
    }

    // a purchase stays unlocked on the device whatever the server says
    public void BuyItem(EnumHelpers.ItemType itemType, int itemId) { }

    public void Respin(int pricePaid)
    {
        refund(pricePaid);
        screens.WheelRespinFailed();
    }
}
