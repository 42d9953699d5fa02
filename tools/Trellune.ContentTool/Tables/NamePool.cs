using Google.Protobuf;
using Trellune.Game;

namespace Trellune.ContentTool;

/// <summary>
/// Builds "billboardData", the leaderboard file from which the race takes its opponents' names,
/// avatars and countries. The game mixes the three at random, so here they are simply dealt in turn.
/// </summary>
internal static class NamePool
{
    private const int CountryCodeLength = 2;
    private const int PointsBetweenPlaces = 125;

    public static byte[] Build(string content, IReadOnlyList<string> songs)
    {
        var names = Sheet.Read(Path.Combine(content, "tables", "nicknames.tsv")).Rows;
        var countries = Sheet
            .Read(Path.Combine(content, "texts", "countries.tsv"))
            .Rows.Select(row => row.Cells[0])
            .Where(key => key.Length == CountryCodeLength)
            .ToList();

        var players = names.Select(
            (row, index) =>
                new UserInfo
                {
                    UserID = $"pool-{index + 1:000}",
                    UserName = row.Cells[0],
                    TotalPoint = (names.Count - index) * PointsBetweenPlaces,
                    Country = countries[index % countries.Count],
                    Head = songs[index % songs.Count],
                }
        );
        return new BillboardData { TotalBillboard = new() { UserRecordList = { players } } }.ToByteArray();
    }
}
