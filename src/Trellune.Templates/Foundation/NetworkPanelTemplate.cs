/*
 * Builds the offline alert on the alert layer and hands its retry button to NetworkPanel.
 */
namespace Trellune.Templates;

public static class NetworkPanelTemplate
{
    [Address(ViewNames.Network)]
    public static NetworkPanel Build() =>
        Dialog.Screen<NetworkPanel>(
            Layers.Alert,
            dialog => new() { retryBtn = dialog.Picture(Icons.Offline).Message("NetworkError").PrimaryButton("重试") }
        );
}
