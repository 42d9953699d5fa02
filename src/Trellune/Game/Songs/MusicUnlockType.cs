/*
 * Sorts songs by what unlocks them.
 */
namespace Trellune.Game;

public enum MusicUnlockType
{
    Coin = 0,
    Ad = 1,
    /// <summary>
    /// Also covers any unlockType text other than "coin" or "video".
    /// </summary>
    None = 2,
}
