using Velmora.Web.Helpers;

namespace Velmora.Server.Api;

/// <summary>Thrown inside a transaction to roll it back and answer with the given outcome.</summary>
public sealed class Refusal(VelmoraEnums.MessageType why) : Exception(why.ToString())
{
    public VelmoraEnums.MessageType Why { get; } = why;
}
