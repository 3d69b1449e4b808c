/*
 * Carries the code a player hands in to receive coins.
 */
namespace Velmora.Web.Models.Input;

public class RedeemCodeInput : BaseInput
{
    public string? Code { get; set; }
}
