using System.Text.Json;
using Velmora.Web.Json;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>How an exchange ended, read by the answer convention.</summary>
public enum WebAnswerKind
{
    /// <summary>
    /// No response, a status outside 2xx, a body that is not an answer object with "HasError", or a success that
    /// lacks what its call needs (<see cref="AnswerChecks"/>).
    /// </summary>
    Failed,
    /// <summary>A 2xx answer with "HasError" true; <see cref="WebAnswer{T}.Message"/> names the reason.</summary>
    Error,
    Ok,
}

/// <summary>A decoded answer. On <see cref="WebAnswerKind.Error"/> the body is still decoded as far as it goes.</summary>
public sealed record WebAnswer<T>(WebAnswerKind Kind, T? Result) where T : BaseResult
{
    public string? Message => Result?.Message;

    public bool IsOk => Kind == WebAnswerKind.Ok;

    /// <summary>Whether <see cref="Message"/> is the name of <paramref name="type"/>, compared as text.</summary>
    public bool Says(Velmora.Web.Helpers.VelmoraEnums.MessageType type) => Message == type.ToString();
}

public static class WebAnswer
{
    public static WebAnswer<T> Read<T>(ServerResponse? response) where T : BaseResult, new()
    {
        if (response is null || !response.IsSuccess) return new(WebAnswerKind.Failed, null);
        try
        {
            using var doc = JsonDocument.Parse(response.Text);
            bool hasError = RequestManager.HasError(doc.RootElement);
            T? decoded = TryDecode<T>(doc.RootElement);
            if (hasError) return new(WebAnswerKind.Error, decoded ?? new T { HasError = true, Message = MessageOf(doc.RootElement) });
            // an answer that says it succeeded but cannot be decoded, or lacks what its call needs, cannot be applied
            return decoded is null || !AnswerChecks.IsComplete(decoded) ? new(WebAnswerKind.Failed, null) : new(WebAnswerKind.Ok, decoded);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            return new(WebAnswerKind.Failed, null);
        }
    }

    private static T? TryDecode<T>(JsonElement root)
    {
        try
        {
            return root.Deserialize<T>(WebJson.Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static string? MessageOf(JsonElement root) =>
        root.TryGetProperty("Message", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() : null;
}
