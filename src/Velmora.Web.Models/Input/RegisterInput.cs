namespace Velmora.Web.Models.Input;

/// <summary>Creation of a new (guest) account.</summary>
public class RegisterInput
{
    public string? UserName { get; set; }
    public string? Password { get; set; }
    public double Version { get; set; }
    public string? ClientCode { get; set; }
}
