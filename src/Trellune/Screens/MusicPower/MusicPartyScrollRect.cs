namespace Trellune.Screens;

/// <summary>The ladder's column. It grows upwards, and reuses the rows that leave it at one end for the other.</summary>
public sealed class MusicPartyScrollRect : ScrollView
{
    public readonly List<MusicPowerItem> awardItemList = [];

    /// <summary>The height above the content's bottom at which each level's row stands, level 1 first.</summary>
    public readonly List<float> pos = [];

    /// <summary>The content's y at the last recycling.</summary>
    private float nowPos;

    // Every movement counts, since the wheel and the glide after a fling move the column without a drag.
    public MusicPartyScrollRect() => ValueChanged += _ => Recycle();

    public void Place(MusicPowerItem row, int level)
    {
        row.rt.Y = pos[level - 1];
        row.Init(level);
    }

    /// <summary>Shows a level just above the one before it.</summary>
    public void ScrollTo(int level)
    {
        var highest = Math.Max(0, Content.Height - Viewport.Height);
        Content.Y = -Math.Min(pos[Math.Max(0, level - 2)] - pos[0], highest);
        Recycle();
    }

    private void Recycle()
    {
        var (bottom, pool) = (-Content.Y, awardItemList.Count);
        var climbing = Content.Y < nowPos;
        foreach (var row in awardItemList)
        {
            while (climbing && row.level + pool <= pos.Count && row.rt.Y + row.rt.Height < bottom)
                Place(row, row.level + pool);
            while (!climbing && row.level > pool && row.rt.Y > bottom + Viewport.Height)
                Place(row, row.level - pool);
        }
        nowPos = Content.Y;
    }
}
