using Trellune.Game;
using Trellune.Sdk;

namespace Trellune.Foundation;

// The platform services, as the game uses them. The storage half is in Foundation/Storage.
public sealed partial class SdkHelper
{
    private const EventLevel GameEventLevel = EventLevel.Level_10;
    private static readonly TimeSpan UploadInterval = TimeSpan.FromMinutes(5);

    /// <summary>When the last cloud upload of this run was started, in UTC.</summary>
    private DateTime uploadTime = DateTime.MinValue;

    private static VelkorSdk Services => VelkorSdk.Instance;

    public static void DotEvent(string eventName, string field, string? value) =>
        Services.Track(eventName, field, value, GameEventLevel);

    public static void DotEvent(string eventName, string field, int value) =>
        Services.Track(eventName, field, value, GameEventLevel);

    public static void DotEvent(string eventName, string field, float value) =>
        Services.Track(eventName, field, value, GameEventLevel);

    /// <param name="keyValues">Key, value, key, value, and so on.</param>
    public static void DoEventMultiple(string eventName, params object?[] keyValues) =>
        Services.Track(eventName, Pairs(keyValues), GameEventLevel);

    /// <param name="keyValues">Key, value, key, value, and so on.</param>
    public static void SetUserProp(params object?[] keyValues) => Services.TrackUserProperty(Pairs(keyValues));

    public static void ShowBanner() => Services.ShowBanner(BannerType.Bottom);

    public static void HideBanner() => Services.HideBanner();

    /// <summary>Exactly one of the callbacks runs; <paramref name="noad"/> does so inside this call.</summary>
    public static void ShowInters(string scene, Action? noad = null, Action? onclose = null)
    {
        if (Services.GetIntersFlag())
            Services.ShowInters(scene, onclose);
        else
            noad?.Invoke();
    }

    /// <summary>Plays a rewarded video. With none ready, a notice says so and then <paramref name="fail"/> runs.</summary>
    public static void ShowVideo(string scene, Action? success, Action? fail)
    {
        if (Services.GetVideoFlag())
            Services.ShowVideo(scene, success, fail);
        else if (AdView.Instance is { } notice)
            notice.Show(fail);
        else
            fail?.Invoke();
    }

    /// <param name="success">Takes the account's id and name.</param>
    public static void Login(Action<string, string>? success, Action? fail) => Services.LoginGoogle(success, fail);

    public static string? GetSDKUserPicUrl() => Services.GetSDKUserPicUrl();

    /// <param name="success">Takes the cloud save, which is empty when the account has none.</param>
    public static void LoadSave(Action<string>? success, Action<string>? fail) =>
        Services.LoadSnapshot(result =>
        {
            if (result.code == GooglePlayGameCode.NotFind)
                success?.Invoke("");
            else if (result.code == GooglePlayGameCode.LoadCompleted)
                success?.Invoke(result.data);
            else
                fail?.Invoke(result.failMsg);
        });

    /// <summary>Writes the cloud save of a bound account, at most once in five minutes.</summary>
    public static void UploadSave()
    {
        if (
            !PlayerCenter.Instance.BindWithGoogle
            || Instance is not { } helper
            || Time.UtcNow - helper.uploadTime < UploadInterval
        )
            return;
        helper.uploadTime = Time.UtcNow;
        Services.SaveSnapshot(PlayerCenter.Instance.GetUserSave(), null);
    }

    /// <summary>Starts the store purchase of a shop row. The result goes to <see cref="Velkor.VelkorSdkPayResult"/>.</summary>
    public static void Pay(int id)
    {
        var row = TableHelper.AllTables.FindTableShopInfosByID(id);
        GameManager.Instance.configCenter.payingItem = id;
        Services.Pay((int)row.Price, row.ProductId, row.GroupName, row.Desc);
    }

    private static KVItems Pairs(object?[] keyValues)
    {
        var items = new KVItems();
        foreach (var pair in keyValues.Chunk(2).Where(pair => pair.Length == 2))
            items.Add(
                Extension.TextOf(pair[0] ?? throw new ArgumentException("A key is missing.", nameof(keyValues))),
                pair[1]
            );
        return items;
    }
}
