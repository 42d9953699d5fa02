/*
 * Models the advert configuration as plain data, with AdvertParams as the root and one class for
 * each block under it. Nothing here checks or acts on a value. A block missing from the JSON stays
 * null, a missing number stays 0 and a missing flag stays false, so readers must test a block for
 * null and cannot tell a missing number from a zero that was sent. Renaming a field changes the
 * key it is read from.
 */
namespace Trellune.Sdk;

/// <summary>The downloaded advert configuration; the JSON keys are the field names.</summary>
public sealed class AdvertParams
{
    public AdIntersControl? adIntersControl;
    public AdInoutControlEntity? adInoutControlEntity;
    /// <summary>
    /// Sits on the root and not in a block, so it can be read without a null test. The blocks have
    /// switches of their own, and nothing here combines them with this one.
    /// </summary>
    public bool advertSwitch;
    public AdDynamicNativeInters? adDynamicNativeInters;
    public AdCombineControl? adCombineControl;
    public AdCombineDelayed? adCombineDelayed;
    public AdVirtualKeyControl? adVirtualKeyControl;
    public AdSwitch? adSwitch;
    public string? ip;
    public AdBannerControl? adBannerControl;
    public AdIncentiveVideoControl? adIncentiveVideoControl;
    public AdReturnKeyControl? adReturnKeyControl;
    public AdvertIdMini? advertIdMini;
}

/// <summary>The members that most blocks of the configuration start with.</summary>
public abstract class AdRule
{
    /// <summary>
    /// These fields are keys too, so a rename here changes the format of every block that derives
    /// from AdRule.
    /// </summary>
    public string? id;
    public int channelId;
    public int configType;
    public string? configTypeValue;
}

/// <summary>
/// Not an AdRule, although it has a channelId, so code that takes an AdRule cannot be given this
/// block.
/// </summary>
public sealed class AdvertIdMini
{
    public int channelId;
    public bool enableSwitch;
    public string? bannerAdvertId;
    public string? intersAdvertId;
    public string? incentiveVideoAdvertId;
    public string? nativeBannerAdvertId;
    public string? nativeIntersAdvertId;
    public string? nativeBigPictureAdvertId;
    public string? floatIconAdvertId;
}

public sealed class AdIntersControl : AdRule
{
    public int startNum;
    public int intervalNum;
    public int intervalTime;
}

/// <summary>
/// Declares its own channelId because it does not derive from AdRule. The ratios are independent
/// integers, and nothing here holds them to a range or a common total.
/// </summary>
public sealed class AdInoutControlEntity
{
    public int channelId;
    public bool enableSwitch;
    public string? popupType;
    public int intervalNum;
    public int intervalTime;
    public int intersRatio;
    public int nativeIntersRatio;
    public int nativeSplashRatio;
    public int splashAdvertRatio;
}

/// <summary>
/// Four groups of fields, each with its own switch, start number, limit and intervals. The limit is
/// called nativePasterMostNumber in one group and MaxNumber in the other three; the difference must
/// stay, as the names are keys.
/// </summary>
public sealed class AdDynamicNativeInters : AdRule
{
    public bool nativePasterSwitch;
    public int nativePasterMostNumber;
    public string? nativePasterBigPicStyle;
    public bool nativeIntersSwitch;
    public int nativeIntersStartNumber;
    public int nativeIntersIntervalTime;
    public int nativeIntersMaxNumber;
    public bool nativePasterMaskSwitch;
    public int nativePasterHeightRatio;
    public int nativePasterStartNumber;
    public int nativePasterIntervalTime;
    public bool nativeIntersRandomStyleSwitch;
    public int nativeIntersIntervalNumber;
    public int nativePasterIntervalNumber;
    public bool nativeLucencySwitch;
    public bool nativeLucencyMaskSwitch;
    public int nativeLucencyStartNumber;
    public int nativeLucencyMaxNumber;
    public int nativeLucencyIntervalTime;
    public int nativeLucencyIntervalNumber;
    public int nativeLucencyHeightRatio;
    public bool nativeSplashSwitch;
    public int nativeSplashStartNumber;
    public int nativeSplashMaxNumber;
    public int nativeSplashIntervalTime;
    public int nativeSplashIntervalNumber;
}

public sealed class AdCombineControl : AdRule
{
    public bool enableSwitch;
    public int intersRatio;
    public int nativeIntersRatio;
    public int intersVideoRatio;
    public int splashAdvertRatio;
    public int incentiveVideoRatio;
}

public sealed class AdCombineDelayed : AdRule
{
    public bool delayedSwitch;
    public int ejectionTime;
    public int ejectionInterval;
    public int ejectionEndTime;
}

/// <summary>
/// The probability is a flag here but an integer in AdReturnKeyControl, so the two blocks cannot be
/// read by the same code.
/// </summary>
public sealed class AdVirtualKeyControl
{
    public bool virtualKeySwitch;
    public bool virtualProbability;
}

/// <summary>
/// nativeSplashSwitch also exists in AdDynamicNativeInters. The two are filled from different
/// blocks and can disagree.
/// </summary>
public sealed class AdSwitch : AdRule
{
    public bool bannerSwitch;
    public bool intersSwitch;
    public bool splashSwitch;
    public bool videoSwitch;
    public bool nativeBannerSwitch;
    public bool nativeIntersSwitch;
    public bool nativeBigSwitch;
    public bool intersVideoSwitch;
    public bool floatSwitch;
    public bool disableRealnameSwitch;
    public bool jumpRealnameSwitch;
    public bool rebootSkipLoginSwitch;
    public bool nativeLucencyAdvertSwitch;
    public bool nativeSplashSwitch;
    public bool customSwitch;
}

public sealed class AdBannerControl : AdRule
{
    public int refreshRate;
    public int loadIntervalTime;
    public string? priority;
    public int maxCloseNum;
}

public sealed class AdIncentiveVideoControl : AdRule
{
    public bool enableSwitch;
    public int startNum;
    public int intervalTime;
    public int limitNum;
}

public sealed class AdReturnKeyControl
{
    public bool returnKeySwitch;
    public int returnProbability;
    public string? popupType;
}
