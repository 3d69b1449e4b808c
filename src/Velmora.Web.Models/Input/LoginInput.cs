namespace Velmora.Web.Models.Input;

/// <summary>Sign-in to an existing account. Carries no token: this is how a token is obtained.</summary>
public class LoginInput
{
    public string? UserName { get; set; }
    public string? Password { get; set; }
    public double Version { get; set; }
    /// <summary>Left null by the silent token request.</summary>
    public string? ClientCode { get; set; }
}
