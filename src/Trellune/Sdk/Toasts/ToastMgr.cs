using Trellune.Foundation;

namespace Trellune.Sdk;

/// <summary>The publisher layer's toast. Its panel hides itself.</summary>
public sealed class ToastMgr : SceneSingleton<ToastMgr>
{
    // Not required: a toast that the scene lacks is made on demand, without a panel.
    public Label? toastText;
    public Node? panel;
    public Action<bool>? callBackSponsor;

    private readonly MainThread mainThread = World.Current.MainThread;

    /// <summary>May be called from any thread. A localised label takes the message as its key.</summary>
    public void Show(string mess, Action<bool>? callBack = null) =>
        mainThread.Post(() =>
        {
            panel?.Active = true;
            toastText?.Text = mess;
            toastText?.Node.Get<SetTextStr>()?.SettingKey(mess);
        });
}
