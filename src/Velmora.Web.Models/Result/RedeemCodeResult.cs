namespace Velmora.Web.Models.Result;

public class RedeemCodeResult : BaseResult
{
    /// <summary>Coins granted; 0 or less means the code was refused.</summary>
    public int Coins { get; set; }
}
