/*
 * Tells the publisher layer which channel and analytics it runs with. The values come from a
 * GameSetting placed in the scene or, failing that, from the "publisher" settings section.
 * MiniGameManager reads appChannelType to choose its bridge, so the value has to be right before
 * that object is constructed.
 */
using Trellune.Foundation;

namespace Trellune.Sdk;

public enum ChannelType
{
    Android,
    Ios,
    WeiXin,
    TiKTok,
    NoAd,
}

public enum AnalyticsType
{
    NoAnalytics,
    GravityEngine,
}

/// <summary>Which target the publisher layer runs on, and whether its own analytics does.</summary>
public sealed class GameSetting : SceneSingleton<GameSetting>
{
    public ChannelType appChannelType;
    public AnalyticsType analyticsType;

    public bool IsAndroid => appChannelType == ChannelType.Android;
    public bool IsIos => appChannelType == ChannelType.Ios;
    public bool IsWeiXin => appChannelType == ChannelType.WeiXin;
    public bool IsTiKTok => appChannelType == ChannelType.TiKTok;
    public bool IsNoAd => appChannelType == ChannelType.NoAd;
    public bool isGravityEngine => analyticsType == AnalyticsType.GravityEngine;

    /// <summary>The scene's settings object; a scene without one gets it from the settings file.</summary>
    internal static GameSetting OfThisBuild()
    {
        // A placed object wins outright; its values are not merged with the settings file.
        if (World.Current.Find<GameSetting>() is { } placed)
            return placed;
        var shipped = Settings.Section<Shipped>("publisher");
        var setting = new GameSetting
        {
            appChannelType = shipped.AppChannelType,
            analyticsType = shipped.AnalyticsType,
        };
        // Added to the world so that a later search can find it.
        return World.Current.Root.AddChild(nameof(GameSetting)).Add(setting);
    }

    /// <summary>
    /// A key left out of the section leaves the enum's zero member: Android for the channel and
    /// NoAnalytics for the analytics.
    /// </summary>
    private sealed class Shipped
    {
        public ChannelType AppChannelType { get; init; }
        public AnalyticsType AnalyticsType { get; init; }
    }
}
