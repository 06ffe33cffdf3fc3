using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanesplit.Game.Localization;

/// <summary>The compiled JSON contract of a text table: one object of key → text.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false)]
[JsonSerializable(typeof(Dictionary<string, string>))]
public sealed partial class LanguageTableJsonContext : JsonSerializerContext
{
}
