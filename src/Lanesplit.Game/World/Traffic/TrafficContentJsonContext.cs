using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The compiled JSON contracts of the traffic content. Unknown keys are errors (a typo must not pass silently as a
/// default), and so are nulls where the contract has no room for one.
/// </summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = false)]
[JsonSerializable(typeof(TrafficSegmentFile))]
[JsonSerializable(typeof(TrafficVehicleFile))]
public sealed partial class TrafficContentJsonContext : JsonSerializerContext
{
}
