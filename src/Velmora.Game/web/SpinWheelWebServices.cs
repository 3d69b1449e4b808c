using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>A paid re-spin of the online wheel; the server picks the sector, the first wheel's sectors stay.</summary>
public sealed class SpinWheelWebServices(WebContext context)
{
    public static RespinWheelOfFortuneResult result = new();

    /// <param name="pricePaid">The coins already taken for this re-spin; given back if it fails.</param>
    public void Respin(int pricePaid)
    {
        var input = new RespinWheelOfFortuneInput { Token = GetOpponentWebService.result.Key };
        context.Send<RespinWheelOfFortuneResult>(input, WebServiceRepository.WebServiceName.RespinWheelOfFortune, answer =>
        {
            var g = WebContext.Game;
            if (g is null) return;
            if (!answer.IsOk || answer.Result!.WheelOfFortune is null)
            {
                g.Services.Toasts.Show(WebStrings.RespinFailed);
                g.player.CoinCount += pricePaid;
                g.SavePlayer();
                context.Screens.WheelRespinFailed();
                return;
            }
            result = answer.Result;
            var wheel = result.WheelOfFortune!;
            var prize = SendOnlineDataWebServices.result.WheelOfFortune?.Package?.FirstOrDefault(s => s.Id == wheel.PrizeId);
            context.Screens.WheelRespun(prize, wheel.CongratText);
        });
    }
}
