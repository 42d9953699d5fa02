/*
 * Runs a TestGame on a catalogue file written from the records a test supplies. The constructor
 * writes the file, creates the game and points the game's catalogue address at the file; the
 * start-up is still open then, so a test can call Started to finish it or watch it fail. Restart
 * keeps the same file and also leaves the start-up to Started.
 */
using System.Text.Json.Nodes;
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>The game on a song catalogue of a test's own.</summary>
internal sealed class CatalogueRig : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Registering the file comes after the game is created and before its start-up is finished,
    /// which is when faulty records come to light. The records become children of the JSON array
    /// here, and a JsonNode has only one parent, so they cannot be handed to a second rig.
    /// </summary>
    public CatalogueRig(IEnumerable<JsonObject> songs, Action? prepare = null, TestOptions? options = null)
    {
        File.WriteAllText(folder["catalogue.json"], new JsonArray([.. songs]).ToJsonString());
        Game = new TestGame(options, prepare);
        SwapCatalogue();
    }

    public TestGame Game { get; }
    public MusicCenter Songs => Game.Manager.musicCenter;

    /// <summary>A record that plays the first song's packaged files, unless <paramref name="members"/> say otherwise.</summary>
    public static JsonObject Song(string id, params (string Name, JsonNode? Value)[] members)
    {
        var song = new JsonObject
        {
            ["musicId"] = id,
            ["musicName"] = $"Song {id}",
            ["coverFile"] = "content://songs/covers/EN076.webp",
            ["musicFile"] = "content://songs/audio/EN076.ogg",
            ["json_zdqr"] = "content://songs/charts/EN076.json",
        };
        // Assigning by name replaces a default or adds a member, and the last of two equal names
        // wins.
        foreach (var (name, value) in members)
            song[name] = value;
        return song;
    }

    /// <summary>Runs through the start-up and closes what it opened.</summary>
    public CatalogueRig Started()
    {
        Game.FinishStartUp();
        ViewManager.HideAllView(destroyView: true);
        return this;
    }

    public CatalogueRig Restart()
    {
        // The catalogue is registered again after the restart, just as after the first creation.
        Game.Restart();
        SwapCatalogue();
        return this;
    }

    public void Dispose()
    {
        // The using block disposes of the folder only after the game that works with its file, and
        // does so even if the game's Dispose throws.
        using (folder)
            Game.Dispose();
    }

    private void SwapCatalogue() => Assets.RegisterFile(MusicCenter.SongLibUrl, folder["catalogue.json"]);
}
