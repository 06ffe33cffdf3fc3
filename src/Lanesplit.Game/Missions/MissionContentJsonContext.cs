using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.Missions;

/// <summary>The compiled JSON contract of the mission list. Unknown keys, missing keys and unknown names are errors.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = false)]
[JsonSerializable(typeof(MissionFile))]
public sealed partial class MissionContentJsonContext : JsonSerializerContext
{
}
