using Trellune.Foundation;

namespace Trellune.Screens;

/// <summary>One tag in the bar above a list of songs.</summary>
public sealed class MusicTagBtn : UIComponent
{
    public const string SongListScene = "musicList";
    public const string SearchScene = "search";

    private const float UnselectedAlpha = 0.5f;

    public required Button button;
    public required SetTextStr setTextStr;

    /// <summary>The ground of the selected tag.</summary>
    public required Graphic img;
    public required Label text;

    private string sceneName = "";

    public string tagName { get; private set; } = "";

    private EventEnum TagChanged =>
        sceneName == SearchScene ? EventEnum.ChangeSearchListType : EventEnum.ChangeListType;

    /// <param name="action">Gets the tag at a click.</param>
    /// <param name="listType">The tag that is selected now.</param>
    public void Init(string tagName, Action<string> action, string listType, string scene)
    {
        EventCenter.RemoveListener(TagChanged, CheckActive);
        (this.tagName, sceneName) = (tagName, scene);
        EventCenter.AddListener(TagChanged, CheckActive);

        button.RemoveAllListeners();
        button.Clicked += () => action(tagName);
        setTextStr.SettingKey(tagName);
        CheckActive(listType);
    }

    public void CheckActive(object? tag)
    {
        var selected = tagName.Equals(tag);
        img.Color = Color.White.WithAlpha(selected ? 1 : 0);
        text.Color = Color.White.WithAlpha(selected ? 1 : UnselectedAlpha);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(TagChanged, CheckActive);
}
