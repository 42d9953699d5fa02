using System.Text.Json.Serialization;

namespace Trellune.Foundation;

/// <summary>The tables' reader, generated at build time so that start-up needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AllTables))]
// The default names of these two would clash with the types TableItemVector2Array and TableItemVector3Array.
[JsonSerializable(typeof(TableItemVector2[]), TypeInfoPropertyName = "Vector2Items")]
[JsonSerializable(typeof(TableItemVector3[]), TypeInfoPropertyName = "Vector3Items")]
internal sealed partial class TableJson : JsonSerializerContext;
