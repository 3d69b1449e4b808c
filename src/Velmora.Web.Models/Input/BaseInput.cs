namespace Velmora.Web.Models.Input;

/// <summary>Envelope of every request but login and sign-up; the client stamps both members on sending.</summary>
public class BaseInput
{
    public string? UserToken { get; set; }
    public double Version { get; set; }
}
