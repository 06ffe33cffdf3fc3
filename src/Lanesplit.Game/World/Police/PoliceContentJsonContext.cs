using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.World.Police;

/// <summary>The compiled JSON contract of the police content: unknown keys and nulls where none fit are errors.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = false)]
[JsonSerializable(typeof(PoliceContentFile))]
public sealed partial class PoliceContentJsonContext : JsonSerializerContext
{
}
