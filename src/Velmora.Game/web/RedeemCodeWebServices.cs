using System.Globalization;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>Gift codes typed into the prize list.</summary>
public sealed class RedeemCodeWebServices(WebContext context)
{
    public static RedeemCodeResult result = new();

    /// <summary>Without an answer nothing happens; a refused code (no coins, or an error) asks the field to say so.</summary>
    public void RedeemCode(string code)
    {
        context.Send<RedeemCodeResult>(new RedeemCodeInput { Code = code }, WebServiceRepository.WebServiceName.RedeemCode, answer =>
        {
            if (answer.Kind == WebAnswerKind.Failed) return;
            result = answer.Result!;
            int coins = answer.IsOk ? result.Coins : 0;
            if (coins < 1)
            {
                context.Screens.ResetGiftCodeField(WebStrings.GiftCodeInvalid);
                return;
            }
            context.Screens.ShowClaimPrize(coins, coins.ToString(CultureInfo.InvariantCulture) + WebStrings.GiftCodePrizeSuffix);
            context.Screens.ResetGiftCodeField(WebStrings.GiftCodePrompt);
        });
    }
}
