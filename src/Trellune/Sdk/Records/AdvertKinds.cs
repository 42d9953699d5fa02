namespace Trellune.Sdk;

/// <summary>The screen edge that a banner sits on.</summary>
public enum BannerType
{
    Bottom,
    Top,
}

/// <summary>Where a patch advert is placed.</summary>
public enum PatchAdType
{
    Center,
    Bottom,
    Custom,
}

/// <summary>A result that an adapter reports after the call has returned.</summary>
public enum CallBackCode
{
    IntersOnClose,
}
