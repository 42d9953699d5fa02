/*
 * Answers SDK calls from a script shared through the current world, where a test lists promotions
 * beforehand and reads back the reported actions.
 */
using Trellune.Sdk;

namespace Velkor;

/// <summary>The adapter that the channel table names for the two iOS channels, here under a test's control.</summary>
public sealed class IOSPEMBSdk : BaseSdk
{
    public static Script Plan => World.Current.Shared<Script>();

    public override void OnCreate() { }

    /// <summary>
    /// Calls neither callback, so a caller hears of no success or failure.
    /// </summary>
    public override void InitSdk(Action? success, Action? fail) { }

    /// <summary>
    /// Keeps the callback instead of calling it, so the test picks the moment and text of the
    /// answer; a later request replaces it.
    /// </summary>
    public override void RequestRemoteConfig(Action<string>? complete) => Plan.AnswerRemoteConfig = complete;

    public override List<CrossInfo> GetCrossList(string type, int count) =>
        Plan.Promotions.FindAll(entry => entry.type == type);

    public override void CrossAction(CrossActionType action, CrossInfo crossInfo, string sceneId) =>
        Plan.Reports.Add(action);

    public sealed class Script
    {
        public Action<string>? AnswerRemoteConfig { get; set; }
        public List<CrossInfo> Promotions { get; } = [];
        public List<CrossActionType> Reports { get; } = [];
    }
}
