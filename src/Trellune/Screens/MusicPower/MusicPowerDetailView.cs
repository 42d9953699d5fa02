/*
 * Stacks the ladder from the bottom up. OnInit first records the y of each level in
 * ScrollRect.pos, then makes and places the pooled rows, and scrolls to the target level last. The
 * order matters: Place reads pos, and the recycling in ScrollTo moves rows that are already in
 * awardItemList.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The whole music-power ladder and its rules. It is built anew for each visit.</summary>
public sealed class MusicPowerDetailView : UIView
{
    public const string RowAddress = "MusicPowerUnit";
    public const int PooledRows = 6;

    private const float BottomMargin = 10;
    private const float TopMargin = 20;

    public required Button ruleBtn;
    public required Node rule;
    public required MusicPartyScrollRect ScrollRect;

    public override void OnInit()
    {
        base.OnInit();
        var topUnits = GameManager.Instance.topUnits;
        Node.OffsetMax = new Vector2(0, topUnits);
        rule.OffsetMax = new Vector2(0, -topUnits);
        ruleBtn.Clicked += () => rule.Active = true;

        var ladder = MusicPowerManager.Instance;
        var y = BottomMargin;
        // Two plain awards put level 1 at 10 and level 2 at 270, and make the content 550 high.
        foreach (var award in ladder.awardList)
        {
            ScrollRect.pos.Add(y);
            y += MusicPowerItem.HeightFor(award);
        }
        ScrollRect.Content.Height = y + TopMargin;

        // Recycling moves a row by the pool's size, so the pool has to start on the lowest levels
        // without a gap.
        for (var level = 1; level <= Math.Min(ladder.awardList.Count, PooledRows); level++)
        {
            var row = Assets.Instantiate(RowAddress, ScrollRect.Content)!.Require<MusicPowerItem>();
            ScrollRect.awardItemList.Add(row);
            ScrollRect.Place(row, level);
        }
        ScrollRect.ScrollTo(ladder.targetLevel);
    }
}
