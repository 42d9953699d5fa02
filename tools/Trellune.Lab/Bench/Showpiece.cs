using System.Text.Json.Nodes;
using Trellune.Testing;

namespace Trellune.Lab;

/// <summary>The most that the game asks of a machine: its densest song on its richest skin.</summary>
internal static class Showpiece
{
    /// <summary>Stores a returning player who has that song selected and wears that skin.</summary>
    public static void Prepare()
    {
        TestGame.StoreReturningPlayer();
        var charts = Directory.GetFiles(Path.Combine(Repository.Content, "songs", "charts"));
        SdkHelper.SetString(GameManager.SelectedMusicKey, Path.GetFileNameWithoutExtension(charts.MaxBy(Density)!));

        var skin = TableHelper.AllTables.SkinInfo.Data.MaxBy(row => (row.Quality, row.Id))!.Name;
        SdkHelper.SetBool(skin, true);
        SdkHelper.SetString(PlayerCenter.SkinKey, skin);
    }

    /// <summary>A chart's entries per millisecond.</summary>
    private static double Density(string chartFile)
    {
        var entries = JsonNode.Parse(File.ReadAllText(chartFile))!.AsArray();
        return entries.Count / entries.Max(entry => (double)entry!["time"]!);
    }
}
