using System.Text.Json;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Hosting;

/// <summary>
/// Makes every malformed request end in a short JSON error answer instead of a 500: bodies over the size limit,
/// bodies that are not the call's message, and unexpected failures. Request bodies are never logged.
/// </summary>
public sealed class MessageGuard(RequestDelegate next, ILogger<MessageGuard> log)
{
    public const int MaxBodyBytes = 64 * 1024;

    public async Task InvokeAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes || !await BufferBodyAsync(context))
        {
            await WriteAsync(context, StatusCodes.Status413PayloadTooLarge, VelmoraEnums.MessageType.InvalidData);
            return;
        }
        try
        {
            await next(context);
            // refusals the framework answers without a body (wrong media type, unknown path) get one too
            if (!context.Response.HasStarted && context.Response.StatusCode >= 400)
                await WriteAsync(context, context.Response.StatusCode, VelmoraEnums.MessageType.InvalidData);
        }
        catch (BadHttpRequestException e) when (!context.Response.HasStarted)
        {
            await WriteAsync(context, e.StatusCode, VelmoraEnums.MessageType.InvalidData);
        }
        catch (Exception e) when (!context.Response.HasStarted && e is not OperationCanceledException)
        {
            // the exception's type and text only: never the request, which may hold a password or token
            log.LogError("{Path} failed: {Error}: {Message}", context.Request.Path, e.GetType().Name, e.Message);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, VelmoraEnums.MessageType.UnSuccessful);
        }
    }

    /// <summary>Reads the body into memory up to the limit, so a chunked body without a length is bounded too.</summary>
    private static async Task<bool> BufferBodyAsync(HttpContext context)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes) return false;
            buffer.Write(chunk, 0, read);
        }
        buffer.Position = 0;
        context.Request.Body = buffer;
        context.Response.RegisterForDispose(buffer);
        return true;
    }

    public static Task WriteAsync(HttpContext context, int status, VelmoraEnums.MessageType why)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        var answer = new BaseResult { HasError = true, Message = why.ToString() };
        return context.Response.WriteAsync(JsonSerializer.Serialize(answer, WebJson.Options));
    }
}
