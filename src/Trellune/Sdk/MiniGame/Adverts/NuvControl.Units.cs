/*
 * Lets game code ask for, show and hide the adverts whose only condition is one switch. The
 * get...Flag methods go through IsLoaded, which asks the provider's unit and does not look at the
 * switch. The show and hide methods go through UnitIf, which logs the call and gives a unit only
 * when the switch is on. A provider must be set and a configuration taken first, or these calls do
 * nothing.
 */
using System.Runtime.CompilerServices;

namespace Trellune.Sdk;

// The adverts that only a switch governs.
public sealed partial class NuvControl
{
    public bool getNativeIntersFlag() => IsLoaded(NuvAdType.NativeInterst);

    public bool getIntersVideoFlag() => IsLoaded(NuvAdType.InterstVideo);

    public bool getVideoFlag() => IsLoaded(NuvAdType.Reward);

    public bool getHiddenVideoFlag() => IsLoaded(NuvAdType.HiddenVideo);

    public bool getBigNativeFlag() => IsLoaded(NuvAdType.NativeBig);

    public bool getFloatIconFlag() => IsLoaded(NuvAdType.FloatIcon);

    public bool getNativeLucencyFlag() => IsLoaded(NuvAdType.NativeLucency);

    public void showNativeInters() => UnitIf(nativeIntersSwitch, NuvAdType.NativeInterst)?.show();

    public void showIntersVideo() => UnitIf(intersVideoSwitch, NuvAdType.InterstVideo)?.show();

    public void showReward() => UnitIf(videoSwitch, NuvAdType.Reward)?.show();

    public void showBigNative() => UnitIf(nativeBigSwitch, NuvAdType.NativeBig)?.show();

    public void hideBigNative() => UnitIf(nativeBigSwitch, NuvAdType.NativeBig)?.hide();

    public void showFloatIcon(float posx, float posy) =>
        UnitIf(floatSwitch, NuvAdType.FloatIcon, Place(posx, posy))?.show(posx, posy);

    public void hideFloatIcon() => UnitIf(floatSwitch, NuvAdType.FloatIcon)?.hide();

    public void showNativeLucency(float posx, float posy) =>
        UnitIf(nativeLucencySwitch, NuvAdType.NativeLucency, Place(posx, posy))?.show(posx, posy);

    public void hideNativeLucency() => UnitIf(nativeLucencySwitch, NuvAdType.NativeLucency)?.hide();

    /// <summary>Does nothing: the platforms show their splash themselves.</summary>
    public void showSplash() { }

    /// <summary>Does nothing: the unit keeps itself loaded.</summary>
    public void checkBigNative() { }

    /// <summary>
    /// Invariant formatting keeps a decimal point in the log, so 1.5 never becomes "1,5" on a
    /// device with another culture.
    /// </summary>
    private static string Place(float posx, float posy) => FormattableString.Invariant($"==posx:{posx}==posy{posy}");

    /// <summary>
    /// The operation fills itself with the name of the calling method, so a new flag method needs
    /// no log text of its own.
    /// </summary>
    private bool IsLoaded(int type, [CallerMemberName] string operation = "")
    {
        // Comparing with true turns a missing provider or unit, which gives null, into false.
        var loaded = Unit(type)?.isLoad() == true;
        Trace(loaded, operation);
        return loaded;
    }

    private NuvAdInterface? UnitIf(bool on, int type, string details = "", [CallerMemberName] string operation = "")
    {
        // Logged before the switch is tested, so a call that the configuration blocks still leaves
        // a line starting with False.
        Trace(on + details, operation);
        return on ? Unit(type) : null;
    }
}
