/*
 * Animates the player's rise in the leaderboard. Climb lifts the row out of the list and adds to
 * the caller's sequence the counting number, the progress bar and the scrolling, then TakePlace as
 * the row drops back. Player.ranking and Player.cups must still hold the values from before the
 * race, as the start of each movement is read from them. Rankings count from 1, while target is an
 * index from 0.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

// The climb: the player's row floats in the middle of the list while the others scroll by under it. Times are seconds.
public sealed partial class PVPView
{
    private const float ClimbDelay = 1;
    private const float SecondsPerPlace = 0.01f;
    private const int FewestSteps = 10;
    private const int MostSteps = 300;
    private const float LiftedScale = 1.05f;
    private const float LiftDelay = 0.2f;
    private const float LiftSeconds = 0.3f;
    private const float ProgressSeconds = 0.2f;
    private const float RiseToTopSeconds = 0.5f;
    private const float DropSeconds = 0.1f;
    private const float MakeRoomSeconds = 0.08f;

    private static SoundManager Sound => SoundManager.Instance;

    /// <param name="target">The row's new index in <see cref="RankingInfos"/>.</param>
    private void Climb(Sequence climb, PVPRankingUIItem row, int target, bool promotion)
    {
        var (node, from) = (row.Node, Player.ranking);
        node.SetParent(uiList.ViewPort);
        node.LocalPosition = Vector2.Zero;
        node.ScaleTo(LiftedScale, LiftSeconds).WithDelay(LiftDelay);

        var climbed = from - target - 1;
        // From place 50 to index 19 is 30 places, so 30 steps in 0.3 seconds. A climb of 2 places
        // still takes 10 steps, with Math.Max holding the final number, and one of 999 stops at
        // 300 steps, after which TakePlace sets the number.
        var steps = climbed > 0 ? Math.Clamp(climbed, FewestSteps, MostSteps) : 0;
        var seconds = steps * SecondsPerPlace;
        foreach (var step in Enumerable.Range(1, steps))
            climb.InsertCallback(step * SecondsPerPlace, () => row.ShowPlace(Math.Max(from - step, target + 1)));

        var targetY = uiList.GetItemPosition(target).Y;
        // Positions grow downwards as negative Y. For a target at -600 in a viewport 800 high, the
        // list scrolls to 200; for one at -100 the result is -300, so the list goes to 0 and the
        // row moves instead.
        var scroll = -targetY - uiList.ViewPort.Height / 2;
        climb.Insert(0, FillProgress(promotion)).Insert(0, ScrollTo(Math.Max(scroll, 0), seconds));

        // The first rows can't be scrolled to the middle, so the row goes up to them.
        if (scroll < 0)
            climb.Insert(seconds / 2, node.MoveYTo(targetY, RiseToTopSeconds));
        // The delay applies to the whole sequence, so the lift, a tween of its own, is over at 0.5
        // seconds, before anything scrolls.
        climb.Insert(seconds, node.ScaleTo(1, DropSeconds).OnStart(() => TakePlace(row, target))).WithDelay(ClimbDelay);
    }

    private Tween FillProgress(bool promotion)
    {
        var (from, to) = (CalculateProgress(Player.cups, NextTierCups), CalculateProgress(Race.SelfCups, NextTierCups));
        // Shown at once, because the tween itself waits for the sequence's delay.
        ShowProgress(from);
        return Tween
            .Between(this, from, to, ProgressSeconds, ShowProgress)
            .OnComplete(promotion ? () => Sound.PlayOneShot(EnumSoundName.Sound_full, 1) : null);
    }

    private Tween ScrollTo(float y, float seconds) =>
        uiList
            .Node.MoveYTo(y, seconds)
            .WithEase(Ease.OutCubic)
            .OnStart(() => Sound.PlaySound(EnumSoundName.排名升级音效, 1))
            .OnComplete(() => Sound.StopSound(EnumSoundName.排名升级音效, stopNow: true));

    /// <summary>The rows that were overtaken move down by one.</summary>
    private void TakePlace(PVPRankingUIItem row, int target)
    {
        row.ShowPlace(target + 1);
        uiList.RefreshItem();
        foreach (var slot in uiList.GetRendererElements())
        {
            if (
                slot.Com is not PVPRankingUIItem { ShowsPlayer: false, Info.ranking: var place } other
                || place <= target
            )
                continue;
            // The ranking leaves out the player, so it is also the row's new index. With target
            // 19, the row ranked 20 becomes 21 and moves to index 20, while the one ranked 19
            // stays.
            other.ShowPlace(place + 1);
            other.Node.MoveYTo(uiList.GetItemPosition(place).Y, MakeRoomSeconds);
        }
    }
}
