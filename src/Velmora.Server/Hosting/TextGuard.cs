using System.Collections.Concurrent;
using System.Reflection;
using Velmora.Server.Api;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Hosting;

/// <summary>
/// Refuses a call whose text members hold a NUL character before its handler runs: no member of any call may
/// carry one, and PostgreSQL cannot store one, so it would otherwise fail half-way through a call.
/// </summary>
public sealed class TextGuard : IEndpointFilter
{
    private readonly ConcurrentDictionary<Type, PropertyInfo[]> textMembers = new();

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        foreach (object? argument in context.Arguments)
            // every call's message is one of the wire models (sign-up and login do not derive from BaseInput)
            if (argument is not null && argument.GetType().Assembly == typeof(Web.Models.Input.BaseInput).Assembly && HoldsNul(argument))
                return ValueTask.FromResult<object?>(TypedResults.Ok(Answers.Error<BaseResult>(VelmoraEnums.MessageType.InvalidData)));
        return next(context);
    }

    private bool HoldsNul(object input)
    {
        var members = textMembers.GetOrAdd(input.GetType(), type =>
            type.GetProperties().Where(p => p.PropertyType == typeof(string) && p.GetIndexParameters().Length == 0).ToArray());
        foreach (var member in members)
            if (member.GetValue(input) is string text && text.Contains('\0')) return true;
        return false;
    }
}
