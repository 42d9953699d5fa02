namespace Trellune.Sdk;

/// <summary>
/// The one entry to the platform services. It picks the adapter of the build's channel and forwards to it; every
/// forwarder has an answer for the case that there is no adapter.
/// </summary>
public partial class VelkorSdk : Component
{
    private const string DebugMarkerFile = "velkorsdk_debug.bin";
    private const float LocalArchiveSyncSeconds = 30;

    private BaseSdk? _sdk;
    private BaskSdkListener? _sdkListener;
    private LocalHostCloudArchiveServer? _localHostCloudArchiveServer;

    public static event Action? OnVideoRewardSuccessEvent
    {
        add => State.VideoRewarded += value;
        remove => State.VideoRewarded -= value;
    }

    public static event Action<bool>? OnIOSPauseGameEvent
    {
        add => State.GamePaused += value;
        remove => State.GamePaused -= value;
    }

    public static event Action? OnCloudArchiveSyncBeginEvent
    {
        add => State.SyncBegan += value;
        remove => State.SyncBegan -= value;
    }

    public static event Action? OnCloudArchiveSyncEndEvent
    {
        add => State.SyncEnded += value;
        remove => State.SyncEnded -= value;
    }

    public static VelkorSdk Instance
    {
        get
        {
            if (State.Instance is { } known)
                return known;

            // Recorded first: an adapter may call back while it starts, and a failed start leaves it serving.
            var sdk = State.Instance = World.Current.Root.AddChild(nameof(VelkorSdk)).Add<VelkorSdk>();
            sdk.Init();
            return sdk;
        }
    }

    public static bool HasInstance => State.Instance != null;

    /// <summary>Whether the framework writes its debug lines.</summary>
    public static bool LOG_MODE
    {
        get => State.LogMode;
        set => State.LogMode = value;
    }

    public static bool UserPropertyIsEnable
    {
        get => State.SendsUserProperties;
        set => State.SendsUserProperties = value;
    }

    public bool IsDevelopment => false;

    private static RunState State => World.Current.Shared<RunState>();

    public static void SetInstanceNull() => State.Instance = null;

    /// <summary>Writes a debug line, with any credentials in it blanked.</summary>
    public static void Log(string text)
    {
        if (LOG_MODE)
            Engine.Log.Info("[VELKOR_HOST] " + Secrets.Hide(text));
    }

    public static void InvokeIOSPauseEvent(bool paused) => State.GamePaused?.Invoke(paused);

    public static void InvokeOnCloudArchiveSyncBegin() => State.SyncBegan?.Invoke();

    public static void InvokeOnCloudArchiveSyncEnd() => State.SyncEnded?.Invoke();

    /// <summary>Runs an action after some seconds of game time.</summary>
    public void WaitTo(float seconds, Action? action) => StartRoutine(IeWaitTo(seconds, action));

    public IEnumerator<Wait> IeWaitTo(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    public void StartDelayedCallback(float delay, Action? action)
    {
        if (action == null)
            Log("Callback is null. No action will be executed.");
        else
            WaitTo(delay, action);
    }

    private void Init()
    {
        if (Binding is not { IsSupportCloudArchive: true })
        {
            Log($"[VelkorSdk] 渠道：{Channel} 不支持云存档功能改用本地云存档服务器");
            _localHostCloudArchiveServer = LocalHostCloudArchiveServer.Instance;
            _localHostCloudArchiveServer.StartServer(LocalArchiveSyncSeconds);
        }
        Engine.Log.Info($"[VelkorSdk] Channel:{Channel}");
        TryOpenDebugMode();
        BuildSdkInstance();
    }

    private static void TryOpenDebugMode()
    {
        // Four folders up from the data folder is the top of a phone's shared storage.
        string[] places = [".", "../../../.."];
        if (!places.Any(place => File.Exists(Path.Combine(World.Current.Options.DataFolder, place, DebugMarkerFile))))
            return;
        Engine.Log.Info("发现velkorsdk_debug.bin or velkorsdk_debug.txt 开启动态调试模式");
        LOG_MODE = true;
    }

    private sealed class RunState
    {
        public VelkorSdk? Instance;
        public bool LogMode;
        public bool SendsUserProperties = true;
        public Action? VideoRewarded;
        public Action<bool>? GamePaused;
        public Action? SyncBegan;
        public Action? SyncEnded;
    }
}
