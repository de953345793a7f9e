using System.Text.Json.Serialization;

namespace DevServer;

/// <summary>The decrypted request body, a flat map of texts, read by generated code; a name given twice is refused.</summary>
[JsonSourceGenerationOptions(AllowDuplicateProperties = false)]
[JsonSerializable(typeof(Dictionary<string, string?>))]
internal sealed partial class FormJson : JsonSerializerContext
{
}
