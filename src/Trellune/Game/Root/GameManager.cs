using Trellune.Foundation;
using Trellune.Screens;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>The root of the game: it starts everything and holds the services, the song choice and the metrics.</summary>
public sealed partial class GameManager : Component, IUpdate, IFixedUpdate
{
    private const int FrameRate = 90;

    private readonly ActionList updateActions = new();
    private readonly ActionList fixedStepActions = new();

    /// <summary>Carries the input system; switching it off blocks all input.</summary>
    public required Node EventObj;

    /// <summary>The parent of every screen.</summary>
    public required Node mainCanvas;

    /// <summary>The start-up screen of the international variant.</summary>
    public required LoadingView loadingView;

    /// <summary>The start-up screen of the store-channel variant.</summary>
    public required LoadingView CnLoadingView;

    public LanguageManager languageManager = null!;
    public MusicCenter musicCenter = null!;
    public ConfigCenter configCenter = null!;
    public PlayerCenter playerCenter = null!;
    public MyTencentCloudTool tool = null!;

    /// <summary>The store-channel variant, as against the international one.</summary>
    public bool specialChannel = true;

    /// <summary>The song on the board is a race.</summary>
    public bool pvpMode;

    /// <summary>A leaderboard file has been read.</summary>
    public bool downloadRankingList;

    public static GameManager Instance => RunValue<GameManager>.Value!;

    /// <summary>How many per-frame and fixed-step actions are registered.</summary>
    public int ActionCount => updateActions.Count + fixedStepActions.Count;

    /// <summary>Starts the game. Called once, when the scene stands.</summary>
    public void Begin()
    {
        RunValue<GameManager>.Value = this;
        Time.TargetFrameRate = FrameRate;
        ViewManager.Init();
        specialChannel =
            AppConfig.CHANNEL
                is not (
                    AppChannel.Google
                    or AppChannel.IOSOverseas
                    or AppChannel.DoruGoogle
                    or AppChannel.IOS_PEMB_Sea
                    or AppChannel.Android_Light
                );
        // The start-up tests the network before Init, and a newcomer is spared that test too.
        checkLoginTime = NetworkAllowance(new ConfigCenter());

        var startUp = specialChannel ? CnLoadingView : loadingView;
        startUp.Node.Active = true;
        startUp.OnInit();
        startUp.OnShow();
    }

    /// <summary>Creates the services, each after those that it reads.</summary>
    public void Init()
    {
        avatarId = [FirstAvatar()];
        configCenter = new ConfigCenter();
        configCenter.Init();
        _ = UserCountryId;
        InitLanguage();
        var storage = CloudStorageSettings.Current;
        tool = MyTencentCloudTool.Instance.Init(storage.AppId, storage.SecretId, storage.SecretKey);
        playerCenter = new PlayerCenter();
        musicCenter = new MusicCenter();
        checkLoginTime = NetworkAllowance(configCenter);
        MeasureCanvas();
    }

    /// <summary>Part of <see cref="Init"/>, unless a message had to be shown before it.</summary>
    public void InitLanguage() => languageManager ??= new LanguageManager();

    public void AddUpdateAction(Action action) => updateActions.Add(action);

    public void RemoveUpdateAction(Action action) => updateActions.Remove(action);

    public void AddFixedStepAction(Action action) => fixedStepActions.Add(action);

    public void RemoveFixedStepAction(Action action) => fixedStepActions.Remove(action);

    void IUpdate.Update() => updateActions.Run();

    void IFixedUpdate.FixedUpdate() => fixedStepActions.Run();
}
