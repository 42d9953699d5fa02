/*
 * Serves account, save, product and configuration requests with local data. Snapshot requests go
 * to the shared SnapshotStore and the configuration is read in the background; Deliver then awaits
 * either result and passes it to the callback. Product requests are answered before the method
 * returns. Callbacks may be null.
 */
using System.Globalization;
using Trellune.Desktop;
using Trellune.Foundation;
using Trellune.Sdk;

namespace Velkor;

/// <summary>
/// The adapter of the shipped channel, created by its class name: the publisher's adapter, plus an account, a product
/// list and a remote configuration that all live on this computer.
/// </summary>
public sealed class LightSdk : TavSdk
{
    private const string AccountName = "Player";
    private const int StorePayment = 0;

    /// <summary>
    /// Loads and saves must use the one shared store, since its queue is what keeps them in order.
    /// </summary>
    private static SnapshotStore Snapshots => World.Current.Shared<SnapshotStore>();

    public override void LoginGoogle(Action<string, string>? success, Action? fail) =>
        Login(() => success?.Invoke(Device.Id, AccountName), fail);

    public override string? GetSDKUserPicUrl() => HostSettings.Current.AccountPicture;

    public override void LoadSnapshot(Action<LoadSnapshotResult>? callback) =>
        Deliver(Snapshots.Load(), callback).Forget();

    /// <summary>
    /// The save is queued before Deliver runs, so it happens even without a callback.
    /// </summary>
    public override void SaveSnapshot(string data, Action<SaveSnapshotResult>? callback) =>
        Deliver(Snapshots.Save(data), callback).Forget();

    /// <summary>
    /// Lists only rows with the store's cost type and a price above zero.
    /// </summary>
    public override void RequestProductInfo(RequestProductInfoResult? complete) =>
        complete?.Invoke(
            true,
            [
                .. TableHelper
                    .AllTables.ShopInfos.Data.Where(row => row is { CostType: StorePayment, Price: > 0 })
                    .Select(Describe),
            ]
        );

    public override void RequestRemoteConfig(Action<string>? complete)
    {
        // An absolute path in the settings replaces the data folder, as Path.Combine keeps only
        // the rooted part.
        var path = HostSettings.Resolve(HostSettings.Current.RemoteConfigFile);
        Deliver(Background.Run(() => ReadIfPresent(path)), complete).Forget();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on each system: 4.5 becomes "$4.50".
    /// </summary>
    internal static string PriceText(float dollars) => "$" + dollars.ToString("0.00", CultureInfo.InvariantCulture);

    private static ProductInfo Describe(TableShopInfos row) =>
        new()
        {
            id = row.ProductId,
            name = row.GroupName,
            desc = row.Desc,
            price = PriceText(row.Price),
            originalPrice = PriceText(row.OriginalPrice),
            priceCurrencyCode = "USD",
            type = (int)ProductInfoType.InApp,
        };

    /// <summary>
    /// A missing file and an unreadable one both give an empty string, so the callback still runs;
    /// only the unreadable one is logged.
    /// </summary>
    private static string ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The remote configuration in {path} can't be read: {error.Message}");
            return "";
        }
    }

    private static async Task Deliver<T>(Task<T> work, Action<T>? callback)
    {
        // If the work fails, the exception leaves here and the callback is not called.
        var result = await work;
        callback?.Invoke(result);
    }
}
