namespace Velmora.Web.Models.Input;

public class SendOnlineDataInput : BaseInput
{
    /// <summary>The <see cref="OnlineData"/> record as JSON, enciphered with the match key, in Base64.</summary>
    public string? Data { get; set; }
}
