using Velmora.Server.Data;
using Velmora.Server.Security;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;

namespace Velmora.Server.Api;

/// <summary>Who is asking: the token of every request but login and sign-up names an account.</summary>
public sealed class Callers(TokenStore tokens)
{
    private const int MaxTokenLength = 256;

    /// <summary>The caller's account id; refuses a missing token and an unknown one.</summary>
    public async Task<long> RequireAsync(BaseInput input) =>
        await tokens.ResolveAsync(CheckedToken(input)) ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);

    /// <summary>The caller's whole account, read with the token in one statement on the caller's connection.</summary>
    public static async Task<Account> RequireAccountAsync(ReadSession s, BaseInput input) =>
        await AccountStore.FindByTokenDigestAsync(s, Secrets.Digest(CheckedToken(input)))
        ?? throw new Refusal(VelmoraEnums.MessageType.UserNotFound);

    private static string CheckedToken(BaseInput input)
    {
        string? token = input.UserToken;
        if (string.IsNullOrWhiteSpace(token) || token.Length > MaxTokenLength)
            throw new Refusal(VelmoraEnums.MessageType.InvalidToken);
        return token;
    }
}
