namespace Velmora.Web.Models.Input;

public class RespinWheelOfFortuneInput : BaseInput
{
    /// <summary>The match key of the match whose wheel turns again.</summary>
    public string? Token { get; set; }
}
