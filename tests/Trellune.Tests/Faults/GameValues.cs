/*
 * Reads the running game's singletons and returns one sentence for each value outside its
 * permitted range, so an empty list means that nothing was found. The local function Expect
 * collects the sentences and does not throw, so one call reports several faults together. A game
 * must have built its song list before the call.
 */
using Trellune.Game;

namespace Trellune.Tests;

/// <summary>The player's values that no play of the game could have brought about.</summary>
public static class GameValues
{
    private const int MostStars = 3;

    public static List<string> Outside()
    {
        var found = new List<string>();
        var purse = CurrencyManager.Instance;
        foreach (var (id, balance) in purse.CurrencyDictionary)
            Expect(balance >= 0, $"a balance of {balance} of {id}");

        foreach (var song in GameManager.Instance.musicCenter.MusicList.Values)
        {
            var data = song.musicData;
            Expect(data.StarNum is >= 0 and <= MostStars, $"{data.StarNum} stars on {song.musicId}");
            // The smallest of the three stands for all: 5, 0 and -2 give -2, and so one sentence.
            Expect(
                Math.Min(Math.Min(data.Score, data.FinishNum), data.PlayNum) >= 0,
                $"a negative count on {song.musicId}"
            );
            // A negative cost counts only where the song is unlocked with coins.
            Expect(
                song.UnlockType != MusicUnlockType.Coin || song.UnlockCost >= 0,
                $"{song.musicId} costs {song.unlockCost}"
            );
        }

        var race = PVPManager.Instance;
        Expect(race.SelfCups is >= 0 and <= PVPManager.MostCups, $"{race.SelfCups} cups");
        Expect(race.Ranking >= 0 && race.Ranking <= RaceTiers.Top, $"the tier {race.Ranking}");

        var me = PlayerCenter.Instance.UserInfo;
        Expect(me.ranking is >= 0 and <= PVPRankingDataManager.RowCount, $"the place {me.ranking}");
        Expect(me.ConsumeMusicNum >= 0 && me.UnlockMusicNum >= 0, "a negative count of songs");
        Expect(PersonalInfo.IsAvatarOfTheGame(me.head), $"the avatar \"{me.head}\"");
        Expect(GameManager.Instance.configCenter.PlayNum >= 0, "a negative count of songs finished");
        return found;

        void Expect(bool holds, string what)
        {
            if (!holds)
                found.Add(what);
        }
    }
}
