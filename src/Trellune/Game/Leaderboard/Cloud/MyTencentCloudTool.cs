using COSXML;
using COSXML.Auth;
using COSXML.CosException;
using COSXML.Model.Bucket;
using COSXML.Transfer;
using Trellune.Foundation;
using Trellune.Sdk;

namespace Trellune.Game;

/// <summary>Moves leaderboard files to and from the cloud storage. Progress is reported off the main thread.</summary>
/// <remarks>No method awaits a task of one of the library's types: listing this assembly's types would load it.</remarks>
[NotPrecompiled]
public sealed partial class MyTencentCloudTool : Singleton<MyTencentCloudTool>
{
    private const string Region = "ap-guangzhou";
    private const long CredentialSeconds = 6000;
    private const string ListingPrefix = "Music_Trellune/remote/rank20230316/";

    /// <summary>Where the last listing that was cut off goes on.</summary>
    public string? nextMarker;

    private (string AppId, string SecretId, string SecretKey) account = ("", "", "");

    /// <summary>Stands in for clearing <see cref="server"/>, since code that touches it loads the library.</summary>
    private bool isBuilt;
    private CosXmlServer? server;
    private QCloudCredentialProvider? cosCredentialProvider;

    private static string Bucket => CloudStorageSettings.Current.Bucket;

    /// <summary>Takes the account. The client waits for the first transfer, so that no start pays for its library.</summary>
    public MyTencentCloudTool Init(string appid, string secretID, string secretKey)
    {
        account = (appid, secretID, secretKey);
        isBuilt = false;
        return this;
    }

    /// <summary>Lists the leaderboard's objects. Failures are logged.</summary>
    public async Task CheckAll()
    {
        try
        {
            var client = Client();
            var request = new GetBucketRequest(Bucket);
            request.SetPrefix(ListingPrefix);
            var marker = await Background.Run(() =>
                client.GetBucket(request).listBucket is { isTruncated: true } listing ? listing.nextMarker : null
            );
            nextMarker = marker ?? nextMarker;
        }
        catch (Exception error)
        {
            var side = error switch
            {
                CosClientException => "客户端请求失败: ",
                CosServerException => "服务器请求失败: ",
                _ => "其他错误",
            };
            LogFailure(side, error);
        }
    }

    private TransferManager Transfers() => new(Client(), new TransferConfig());

    /// <exception cref="InvalidOperationException">A setting is missing.</exception>
    private CosXmlServer Client()
    {
        if (isBuilt)
            return server!;

        var settings = CloudStorageSettings.Current;
        Require(account.AppId, "appId");
        Require(account.SecretId, "secretId", CloudStorageSettings.SecretIdVariable);
        Require(account.SecretKey, "secretKey", CloudStorageSettings.SecretKeyVariable);
        Require(settings.Bucket, "bucket");

        CheckedHttps.Install();

        // The library's debug log would print signed requests.
        var config = new CosXmlConfig.Builder()
            .IsHttps(settings.Https)
            .SetRegion(Region)
            .SetAppid(account.AppId)
            .SetDebugLog(false);
        if (settings.Host != "")
            config.SetHost(settings.Host);
        if (settings.ProxyHost != "")
            config.SetProxyHost(settings.ProxyHost).SetProxyPort(settings.ProxyPort);

        cosCredentialProvider = new DefaultQCloudCredentialProvider(
            account.SecretId,
            account.SecretKey,
            CredentialSeconds
        );
        server = new CosXmlServer(config.Build(), cosCredentialProvider);
        isBuilt = true;
        return server;
    }

    private static void Require(string value, string setting, string? variable = null)
    {
        if (value == "")
            throw new InvalidOperationException(
                $"The setting \"{CloudStorageSettings.Section}.{setting}\" is empty"
                    + (variable is null ? "." : $", and so is the environment variable {variable}.")
            );
    }

    private void LogFailure(string prefix, Exception error) => Log.Error(prefix + Describe(error));

    /// <summary>A server that refuses a request may quote it, credentials and all.</summary>
    private string Describe(Exception error) =>
        Secrets.Hide(
            error is CosServerException refusal ? refusal.GetInfo() : error.Message,
            account.SecretId,
            account.SecretKey
        );
}
