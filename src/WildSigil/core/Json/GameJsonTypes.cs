using System.Text.Json.Serialization;

/// <summary>
/// The JSON descriptions of the game's records, generated at build time so that the native build reads and writes
/// them without reflection: the save records, the leaderboard service's replies and the developer timing export.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(LevelSaveData))]
[JsonSerializable(typeof(GuideSaveData))]
[JsonSerializable(typeof(TokenSaveData))]
[JsonSerializable(typeof(WildsigilDotSaveData))]
[JsonSerializable(typeof(AnimSpeedConfig))]
[JsonSerializable(typeof(Parent_ServerPostScoreResult))]
[JsonSerializable(typeof(PersonalAllRankData))]
[JsonSerializable(typeof(PersonalNeighborRankData))]
[JsonSerializable(typeof(ServerAllRankData_Daily))]
[JsonSerializable(typeof(ServerAllRankData_Month))]
[JsonSerializable(typeof(ServerAllRankData_HistoryBest))]
[JsonSerializable(typeof(ServerAllRankData_Integral))]
[JsonSerializable(typeof(List<Dictionary<string, string>>))]
internal sealed partial class GameJsonTypes : JsonSerializerContext;
