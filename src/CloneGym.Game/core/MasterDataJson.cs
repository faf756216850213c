using System.Text.Json.Serialization;

namespace CloneGym.Game.Core;

/// <summary>How the tuning tables are read, worked out when the game is compiled instead of by
/// reflection at start: a natively compiled build has no reflection-based reader for its lists.
/// Fields are read as the tables' columns, the same as the reflection-based reader does.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Data))]
[JsonSerializable(typeof(DataChar))]
[JsonSerializable(typeof(Tournament))]
[JsonSerializable(typeof(FakeName))]
[JsonSerializable(typeof(CostumeData))]
public sealed partial class MasterDataJson : JsonSerializerContext;
