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
        if (!KnownCharset(context.Request.ContentType))
        {
            await WriteAsync(context, StatusCodes.Status415UnsupportedMediaType, VelmoraEnums.MessageType.InvalidData);
            return;
        }
        try
        {
            await next(context);
            // refusals the framework answers without a body (wrong media type, unknown path) get one too
            if (!context.Response.HasStarted && context.Response.StatusCode >= 400)
            {
                log.LogDebug("{Path} refused: {Status}", context.Request.Path, context.Response.StatusCode);
                await WriteAsync(context, context.Response.StatusCode, VelmoraEnums.MessageType.InvalidData);
            }
        }
        catch (BadHttpRequestException e) when (!context.Response.HasStarted)
        {
            // a malformed call is the caller's fault: seen only with detail turned on, so a flood of them fills no disk
            log.LogDebug("{Path} refused: {Status} {Message}", context.Request.Path, e.StatusCode, e.Message);
            await WriteAsync(context, e.StatusCode, VelmoraEnums.MessageType.InvalidData);
        }
        catch (Exception e) when (!context.Response.HasStarted && e is not OperationCanceledException)
        {
            // the exception's type and text only: never the request, which may hold a password or token
            log.LogError("{Path} failed: {Error}: {Message}", context.Request.Path, e.GetType().Name, e.Message.ReplaceLineEndings(" "));
            await WriteAsync(context, StatusCodes.Status500InternalServerError, VelmoraEnums.MessageType.UnSuccessful);
        }
    }

    /// <summary>
    /// The JSON reader throws on a charset it cannot decode (unknown, empty or quoted), so such a body is refused
    /// as a media type first. The game sends a plain "charset=utf-8" or none.
    /// </summary>
    private static bool KnownCharset(string? contentType)
    {
        if (!Microsoft.Net.Http.Headers.MediaTypeHeaderValue.TryParse(contentType, out var media)) return true;
        if (media.Parameters.All(p => !p.Name.Equals("charset", StringComparison.OrdinalIgnoreCase))) return true;
        string? charset = media.Charset.Value;
        if (string.IsNullOrEmpty(charset) || charset.Contains('"')) return false;
        try
        {
            System.Text.Encoding.GetEncoding(charset);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Reads the body into memory up to the limit, so a chunked body without a length is bounded too.</summary>
    private static async Task<bool> BufferBodyAsync(HttpContext context)
    {
        if (context.Request.ContentLength is long length) return await BufferKnownLengthAsync(context, (int)length);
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

    /// <summary>The usual case, a body that states its length: read into one pooled array, given back after the answer.</summary>
    private static async Task<bool> BufferKnownLengthAsync(HttpContext context, int length)
    {
        var lease = new PooledBody(length);
        context.Response.RegisterForDispose(lease);
        int filled = 0, read;
        while (filled < length && (read = await context.Request.Body.ReadAsync(lease.Bytes.AsMemory(filled, length - filled), context.RequestAborted)) > 0)
            filled += read;
        // a body longer than it said is cut off by the server itself; a shorter one is what arrived
        context.Request.Body = new MemoryStream(lease.Bytes, 0, filled, writable: false);
        return true;
    }

    private sealed class PooledBody(int length) : IDisposable
    {
        public byte[] Bytes { get; } = System.Buffers.ArrayPool<byte>.Shared.Rent(Math.Max(length, 1));

        public void Dispose() => System.Buffers.ArrayPool<byte>.Shared.Return(Bytes);
    }

    public static Task WriteAsync(HttpContext context, int status, VelmoraEnums.MessageType why)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        var answer = new BaseResult { HasError = true, Message = why.ToString() };
        return context.Response.WriteAsync(JsonSerializer.Serialize(answer, WebJson.Options));
    }
}
