using System.Text.Json.Serialization;
using Velmora.Web.Json;

namespace Velmora.Web.Models.Result;

/// <summary>Envelope of every answer. On an error <see cref="Message"/> names a <see cref="Helpers.VelmoraEnums.MessageType"/> member.</summary>
public class BaseResult
{
    public string? Message { get; set; }

    // Some servers send the flag as text ("True"); it counts just the same.
    [JsonConverter(typeof(TextOrBoolConverter))]
    public bool HasError { get; set; }
}
