using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// The compiled JSON contracts of the bike content. Unknown keys are errors (a typo must not pass silently as a
/// default), and so are nulls where the contract has no room for one.
/// </summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = false)]
[JsonSerializable(typeof(BikeCatalogueFile))]
[JsonSerializable(typeof(BikeTemplateFile))]
public sealed partial class BikeContentJsonContext : JsonSerializerContext
{
}
