using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.World.Weather;

/// <summary>The compiled JSON contract of the weather content. Unknown keys and nulls where none fits are errors.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = false)]
[JsonSerializable(typeof(WeatherFile))]
public sealed partial class WeatherContentJsonContext : JsonSerializerContext
{
}
