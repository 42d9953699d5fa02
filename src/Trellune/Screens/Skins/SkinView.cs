using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Screens;

/// <summary>The hall's skin tab: the skins owned, this week's discounts, and the rest.</summary>
public sealed class SkinView : UIView
{
    /// <summary>What the top bar and the banner take above the scrolling area.</summary>
    public const float TopRoom = 300;

    private const float Headroom = 130;

    /// <summary>The last column has no gap after it.</summary>
    private const float ColumnSlack = 10.001f;
    private const float CountdownStepSeconds = 60;

    /// <summary>Holds the scroll view, and the banner above it.</summary>
    public required Node area;
    public required ScrollView scrollView;
    public SkinItem? selectedItem;

    /// <summary>The headers; the first is that of the skins owned.</summary>
    public readonly List<TagItem> tags = [];

    /// <summary>The cards by skin name.</summary>
    public readonly Dictionary<string, SkinItem> infos = [];

    private DateTime endOfWeek;
    private float updateTime;

    /// <summary>Shows the countdown; none without discounts.</summary>
    private Action<string>? action;

    public static SkinView Instance => RunValue<SkinView>.Value!;

    public Node skinContent => scrollView.Content;

    public override void OnInit()
    {
        base.OnInit();
        RunValue<SkinView>.Value = this;
        area.OffsetMax = area.OffsetMax with { Y = GameManager.Instance.topUnits - TopRoom };
        tags.Clear();
        infos.Clear();
        SetSkins();
        EventCenter.AddListener(EventEnum.UnlockSkin, UpdatePage);
        EventCenter.AddListener(EventEnum.ChangeSkin, ChangeSkin);
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("UE", "view_show", "皮肤商店");
        ForgetSelection();
        SetTime();
        GameManager.Instance.AddUpdateAction(UpdateInfo);
    }

    public override void OnHide()
    {
        base.OnHide();
        ForgetSelection();
        GameManager.Instance.RemoveUpdateAction(UpdateInfo);
    }

    public void SetSkins()
    {
        var skins = SkinManager.Instance;
        AddSection("已获得", skins.unlockedInfo, timed: false);
        AddSection("本周折扣", skins.discountInfo, timed: true);
        AddSection("未获得", skins.lockedInfo, timed: false);
        Arrange();
    }

    public void SetTime()
    {
        var now = Time.UtcNow;
        if (now >= endOfWeek)
            endOfWeek = WeekCountdown.End();
        var left = endOfWeek - now;
        action?.Invoke(
            GameManager.Instance.specialChannel
                ? $"{left.Days}天 {left.Hours}时 {left.Minutes}分"
                : $"{left.Days}D {left.Hours}H {left.Minutes}M"
        );
    }

    public void UpdateInfo()
    {
        updateTime += Time.Delta;
        if (updateTime < CountdownStepSeconds)
            return;
        updateTime = 0;
        SetTime();
    }

    /// <summary>Moves the card of a skin that has just been unlocked to the owned ones.</summary>
    public void UpdatePage(object? name)
    {
        if (name is not string skin || !infos.TryGetValue(skin, out var card))
            return;
        card.Node.SetParent(tags[0].Node);
        card.Node.SiblingIndex = TagItem.OwnParts + SkinManager.Instance.unlockedInfo.IndexOf(skin);
        card.SetStatus(PlayerCenter.Instance.SkinName);
        Arrange();
        scrollView.StopMovement();
        skinContent.Y = 0;
    }

    public void ChangeSkin(object? name)
    {
        foreach (var card in infos.Values)
            card.SetStatus((string)name!);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventEnum.UnlockSkin, UpdatePage);
        EventCenter.RemoveListener(EventEnum.ChangeSkin, ChangeSkin);
        GameManager.Instance?.RemoveUpdateAction(UpdateInfo);

        // When the run ends, the whole canvas goes and there is nothing left to manage.
        if (GameManager.Instance is { IsDestroyed: false, mainCanvas.IsDestroyed: false })
            ViewManager.DestroyView(ViewNames.SkinDetail);
    }

    private void AddSection(string key, List<string>? names, bool timed)
    {
        if (names is not { Count: > 0 })
            return;
        var section = TagItem.Create(skinContent, key);
        section.SetTime(timed);
        if (timed)
            action = section.TimeSet;
        tags.Add(section);
        foreach (var name in names)
            (infos[name] = section.AddCard<SkinItem>(SkinItem.Address)).Init(name);
    }

    private void Arrange()
    {
        TagItem.Stack(skinContent, tags, Headroom, ColumnSlack);
        tags.ForEach(section => section.UpdateContent());
    }

    private void ForgetSelection()
    {
        selectedItem?.Deselect();
        selectedItem = null;
    }
}
