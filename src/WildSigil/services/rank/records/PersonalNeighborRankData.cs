using System.Text.Json.Serialization;

/// <summary>
/// The players around the player on each board: the one just ahead, the player, the one just behind. A rank of "0"
/// on the player's entry means no score was ever posted there; on the entry ahead, that nobody is ahead.
/// </summary>
public sealed class PersonalNeighborRankData : ServerRankData
{
    public List<ServerUserNeighbor_DayRankData>? RankDay;
    public List<ServerUserNeighbor_MonthRankData>? RankMonth;
    public List<ServerUserNeighbor_HistoryRankData>? RankHis;
    public List<ServerUserNeighbor_DaySpeedRankData>? RankSpeedDay;
    public List<ServerUserNeighbor_MonthSpeedRankData>? RankSpeedMonth;
    public List<ServerUserNeighbor_HistorySpeedRankData>? RankSpeedHis;

    /// <summary>Players on the daily board; filled by <see cref="ProcessTotalNumber"/>, never read from the reply.</summary>
    [JsonIgnore]
    public string? RankDayNumber { get; set; }

    [JsonIgnore]
    public string? RankMonthNumber { get; set; }

    [JsonIgnore]
    public string? RankHisNumber { get; set; }

    /// <summary>Takes each score board's player count from its first entry; a missing or empty board keeps its count.</summary>
    public void ProcessTotalNumber()
    {
        if (RankDay is { Count: > 0 })
        {
            RankDayNumber = RankDay[0].RankDay_User;
        }

        if (RankMonth is { Count: > 0 })
        {
            RankMonthNumber = RankMonth[0].RankMon_User;
        }

        if (RankHis is { Count: > 0 })
        {
            RankHisNumber = RankHis[0].RankHis_User;
        }
    }
}
