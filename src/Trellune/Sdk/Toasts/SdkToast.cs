/*
 * Passes a toast request on to the current VelkorSdk instance and returns its number.
 */
namespace Trellune.Sdk;

public static class SdkToast
{
    /// <returns>The toast's pop-up number.</returns>
    public static int Toast(string text, bool blocksRaycasts, float duration) =>
        VelkorSdk.Instance.ShowToast(text, blocksRaycasts, duration);
}
