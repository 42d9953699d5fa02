namespace Trellune.Game;

/// <summary>The zig-zag hold: a band that leans a lane to the side and back, which the finger has to follow.</summary>
public sealed class SpecialLongSlider : HoldTile, IPointerHover
{
    public const string Address = "SpecialLong";

    /// <summary>The end pieces.</summary>
    public required Node head,
        tail;

    /// <summary>Builds one more segment in the tile.</summary>
    public required Func<SpecialLongSlider, SpecialLongMiddleGroup> AddSegment;

    /// <summary>Bottom first. They stay with the tile in its pool, and those that a band doesn't need are hidden.</summary>
    public readonly List<SpecialLongMiddleGroup> middleGroup = [];

    /// <summary>Rides on the top of the press bar.</summary>
    public required Image pressHead;

    /// <summary>The pointers that are over the band, counted once for the tile and once for their touch area.</summary>
    public int fingerIn;

    private int segmentCount;
    private Sprite? lineSprite;

    protected override bool HasSlipped => fingerIn <= 0;

    /// <summary>A single band, which leans to wherever the next tile would have stood.</summary>
    public void InitSlider(float time, Vector2 pos, float sliderHeight)
    {
        // A band that ends in its side lane has used that lane up.
        var endsInOwnLane = CountSegments(sliderHeight) % 2 == 0;
        var side = View.CalculatePos(if_double: false, dontSave: endsInOwnLane);
        Prepare(time, pos, sliderHeight, side.X, SpecialLongMiddleGroup.LineStopsShort);
    }

    /// <summary>The first band of a pair, which leans to <paramref name="NextPos"/>.</summary>
    public void InitSlider(float time, Vector2 pos, float sliderHeight, Vector2 NextPos) =>
        Prepare(time, pos, sliderHeight, NextPos.X, SpecialLongMiddleGroup.LineRunsThrough);

    public override void Wear(string skin)
    {
        base.Wear(skin);
        ProvideSegments(1);
    }

    public override Vector2 CenterAt(float worldY)
    {
        var height = worldY - rt.WorldPosition.Y + Game.sliderWidth;
        return base.CenterAt(worldY) + new Vector2(BandX(height), 0);
    }

    public void OnPointerEnter(PointerEvent pointer) => fingerIn++;

    public void OnPointerExit(PointerEvent pointer) => fingerIn--;

    public override void SetPressHeight(float height)
    {
        barTop = new Vector2(0, height);
        for (var i = 0; i < segmentCount; i++)
            middleGroup[i].SetPressImage(ref height, ref barTop.X);
        pressHead.Node.Position = barTop;
        pressHead.Node.Active = barTop.Y > 0;
        clickEffect?.Node.X = pos.X + barTop.X;
    }

    public override void DoRecycle()
    {
        base.DoRecycle();
        foreach (var segment in middleGroup)
            segment.self.Active = false;
    }

    protected override void ListForRemoval() => View.RemoveSpecialLongSliders.Add(this);

    protected override void ShowSprites(TileSprites sprites)
    {
        base.ShowSprites(sprites);
        lineSprite = sprites.ZigZagLine ?? lineSprite;
        foreach (var segment in middleGroup)
            segment.ShowLine(lineSprite);
    }

    private static int CountSegments(float height) =>
        Math.Max(1, (int)MathF.Round(height / Game.maxSpecialSliderHeight));

    private void ProvideSegments(int count)
    {
        while (middleGroup.Count < count)
        {
            middleGroup.Add(AddSegment(this));
            middleGroup[^1].ShowLine(lineSprite);
        }
    }

    private void Prepare(float time, Vector2 pos, float height, float sideX, int lastLineType)
    {
        (rectHeight, fingerIn, segmentCount) = (height, 0, CountSegments(height));
        ProvideSegments(segmentCount);

        var lean = sideX - pos.X;
        var bottom = 0f;
        for (var i = 0; i < segmentCount; i++)
        {
            var (isLast, leansBack) = (i == segmentCount - 1, i % 2 == 1);
            var length = isLast ? height - bottom : Game.maxSpecialSliderHeight;
            middleGroup[i].self.Position = new Vector2(leansBack ? lean : 0, bottom);
            middleGroup[i].SetGroupStatus(length, isLeft: leansBack ? lean > 0 : lean < 0, isLast ? lastLineType : i);
            bottom += length;
        }
        deco.Node.Position = new Vector2(BandX(Game.sliderWidth), Game.sliderWidth);
        tail.X = BandX(height);
        InitSlider(time, pos);
    }

    /// <summary>How far the band's middle lies from the tile's own lane, at a height above the lower edge.</summary>
    private float BandX(float height)
    {
        var i = 0;
        while (i < segmentCount - 1 && height > middleGroup[i].length)
            height -= middleGroup[i++].length;
        return middleGroup[i].XAt(Math.Clamp(height / middleGroup[i].length, 0, 1));
    }
}
