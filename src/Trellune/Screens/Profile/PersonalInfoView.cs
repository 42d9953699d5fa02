/*
 * Shows and edits the player's profile. OnInit wires the buttons and events once, and OnShow reads
 * the name, flag, avatar and counts anew at each opening. Edits travel as ChangeName,
 * ChangeCountry and ChangeAvatar events, whose handlers here update the player's data, the stored
 * value and the picture or text together, so another screen can make the same edit by dispatching
 * the event. The sound switches skip the events: they flip a setting, apply it and redraw the
 * knob.
 */
using Trellune.Foundation;
using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Screens;

/// <summary>The profile: avatar, name, country, statistics, the two sound switches, the language and the account.</summary>
public sealed partial class PersonalInfoView : UIView
{
    /// <summary>How far a switch's knob slides.</summary>
    public const float KnobTravel = 138;

    /// <summary>
    /// Whole ranks come from integer division, and the remainder is scaled and rounded to one
    /// decimal. With 7500 points and a percentage of 10, that is 100 - 2 * 10 - 5 = 75.
    /// </summary>
    private const int PointsPerRank = 3000;

    public required RawImage avatar;
    public required Image country;
    public required Graphic musicOpen;
    public required Graphic seOpen;
    public required Label username;
    public required TextField usernameInput;
    public required Button countryBtn;
    public required Button avatarBtn;
    public required LanguageDropDown languageDropDown;

    /// <summary>The drop-down with its caption.</summary>
    public required Node languageRow;
    public required Button music;
    public required Button se;
    public required Button moregame;
    public required Node musicHandle;
    public required Node seHandle;
    public required Node editBtn;
    public required Label UnlockedSongs;
    public required Label CompleteSongs;
    public required Label SkinL1;
    public required Label SkinL2;
    public required Label SkinL3;
    public required Label SkinL4;

    private static GameManager Game => GameManager.Instance;
    /// <summary>
    /// Looked up at each use and not kept in a field, so code that runs after a cloud save is taken
    /// works on whatever UserInfo is then current.
    /// </summary>
    private static PersonalInfo Me => PlayerCenter.Instance.UserInfo;

    /// <summary>A rank out of 100 that falls by <paramref name="percentage"/> for every 3000 points.</summary>
    public static double SelfRankingCalculate(int point, int percentage) =>
        100
        - point / PointsPerRank * percentage
        - Math.Round((double)(point % PointsPerRank) / PointsPerRank * percentage, 1);

    public override void OnInit()
    {
        base.OnInit();
        Node.OffsetMax = new Vector2(0, Game.topUnits);

        countryBtn.Clicked += () => ViewManager.OpenView(ViewNames.EditCountry);
        avatarBtn.Clicked += () => ViewManager.OpenView(ViewNames.EditAvatar);
        moregame.Clicked += OpenMoreGames;
        // Init appends to the options and adds a handler, so a second call would double the
        // languages and the reaction to a choice.
        languageDropDown.Init();
        se.Clicked += ClickSE;
        music.Clicked += ClickMusic;
        usernameInput.EditEnded += EndEdit;
        // Each listener added here needs its counterpart in OnDestroy.
        EventCenter.AddListener(EventEnum.ChangeAvatar, EditAvatar);
        EventCenter.AddListener(EventEnum.ChangeCountry, EditCountry);
        EventCenter.AddListener(EventEnum.ChangeName, EditName);

        // The special channel offers neither the language nor the editing of name and country;
        // ShowAccount hides the account buttons there by the same flag.
        languageRow.Active = editBtn.Active = countryBtn.Node.Active = !Game.specialChannel;
        moregame.Node.Active = VelkorSdk.Instance.GetChannelName() == ChannelName.Oppo;
        InitAccount();
        SetMusicStatus();
        SetSEStatus();
    }

    public override void OnShow(IArg? arg)
    {
        base.OnShow(arg);
        SdkHelper.DotEvent("UE", "view_show", "用户信息");
        country.Sprite = Flags.Of(Me.country);
        username.Text = Me.userName;
        AvatarPicture.Show(avatar, Me.head);
        ShowStatistics();
    }

    public void EndEdit(string text)
    {
        // A blank name is dropped and the old one stays. Either way the field is emptied and
        // locked again, since the name itself is shown by the label.
        if (!string.IsNullOrWhiteSpace(text))
            EventCenter.Dispatch(EventEnum.ChangeName, text);
        usernameInput.Text = "";
        usernameInput.ReadOnly = true;
    }

    /// <summary>
    /// The assignments run from right to left: the player's data, then the label, then the stored
    /// value. The payload has to be a string, as any other type fails in the cast.
    /// </summary>
    public void EditName(object? name) =>
        SdkHelper.SetString(PersonalInfo.NameKey, username.Text = Me.userName = (string)name!);

    public void EditCountry(object? code)
    {
        SdkHelper.SetString(PersonalInfo.CountryKey, Me.country = (string)code!);
        country.Sprite = Flags.Of(Me.country);
    }

    /// <summary>
    /// The id may be a song's, the default one or, for a bound account, a web address;
    /// AvatarPicture receives all of them alike.
    /// </summary>
    public void EditAvatar(object? id)
    {
        SdkHelper.SetString(PersonalInfo.AvatarKey, Me.head = (string)id!);
        AvatarPicture.Show(avatar, Me.head);
    }

    public void ClickSE()
    {
        Game.configCenter.IsEffect = !Game.configCenter.IsEffect;
        SoundManager.Instance.MuteAllSE(Game.configCenter.IsEffect);
        SetSEStatus();
    }

    public void ClickMusic()
    {
        Game.configCenter.IsMusic = !Game.configCenter.IsMusic;
        SoundManager.Instance._audioSource.Enabled = Game.configCenter.IsMusic;
        // Comes last because it draws the switch from the setting that was just flipped.
        SetMusicStatus();
    }

    public void SetMusicStatus() => ShowSwitch(musicHandle, musicOpen, Game.configCenter.IsMusic);

    public void SetSEStatus() => ShowSwitch(seHandle, seOpen, Game.configCenter.IsEffect);

    /// <summary>
    /// The event center holds on to the handlers, so without this an event would still reach a view
    /// whose nodes are gone.
    /// </summary>
    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventEnum.ChangeAvatar, EditAvatar);
        EventCenter.RemoveListener(EventEnum.ChangeCountry, EditCountry);
        EventCenter.RemoveListener(EventEnum.ChangeName, EditName);
    }

    private static void ShowSwitch(Node knob, Graphic onLook, bool on)
    {
        // The knob has two resting places, 0 for off and 138 for on, measured from its parent.
        knob.X = on ? KnobTravel : 0;
        onLook.Enabled = on;
    }

    private static void OpenMoreGames()
    {
        if (VelkorSdk.Instance.HasMoreGame())
            VelkorSdk.Instance.OpenMoreGame();
    }

    private void ShowStatistics()
    {
        var songs = Game.musicCenter.AllSong.Count;
        UnlockedSongs.Text = $"{PlayerCenter.Instance.UnlockMusicNum}/{songs}";
        CompleteSongs.Text = $"{Game.configCenter.PlayNum}/{songs}";
        // Index pairs each label with its position, which serves as the key: SkinL1 shows quality
        // 0 and SkinL4 quality 3. The order of this array therefore matters. A quality without an
        // entry falls back to the default pair and does not throw.
        foreach (var (quality, label) in new[] { SkinL1, SkinL2, SkinL3, SkinL4 }.Index())
        {
            var (owned, total) = SkinManager.Instance.unlockedDetail.GetValueOrDefault(quality);
            label.Text = $"{owned}/{total}";
        }
    }
}
