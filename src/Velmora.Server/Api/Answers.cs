using Microsoft.AspNetCore.Http.HttpResults;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Api;

/// <summary>
/// Every outcome the player should hear about is a 200 answer: the game reads no body of any other status.
/// Errors carry the outcome's name in Message with HasError set.
/// </summary>
public static class Answers
{
    public static T Error<T>(VelmoraEnums.MessageType why) where T : BaseResult, new() =>
        new() { HasError = true, Message = why.ToString() };

    public static T Success<T>(T result) where T : BaseResult
    {
        result.Message ??= nameof(VelmoraEnums.MessageType.Successful);
        return result;
    }

    /// <summary>Runs a handler's work, turning a <see cref="Refusal"/> into its error answer.</summary>
    public static async Task<Ok<T>> Guarded<T>(Func<Task<T>> work) where T : BaseResult, new()
    {
        try
        {
            return TypedResults.Ok(Success(await work()));
        }
        catch (Refusal refusal)
        {
            return TypedResults.Ok(Error<T>(refusal.Why));
        }
    }
}
