using Trellune.Game;

namespace Trellune.Sdk;

/// <summary>The way to the store's page of more games, which only one store has.</summary>
public sealed class MoreGameBtn : EdgeButton
{
    protected override float RestingDistance => (GameManager.Instance.ScreenWidth - rt.Width) / 2;

    protected override void OnCreate()
    {
        var sdk = VelkorSdk.Instance;
        if (sdk.HasMoreGame() && sdk.GetChannelName() == ChannelName.Oppo)
            button.Clicked += sdk.OpenMoreGame;
        else
            Node.Active = false;
    }
}
