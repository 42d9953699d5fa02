namespace Trellune.Sdk;

/// <summary>One promoted game; <c>pic</c> is the address of its picture.</summary>
public sealed record CrossInfo(
    string type = "",
    string name = "",
    string package = "",
    string pic = "",
    string desc = "",
    int weight = 0,
    bool isInstall = false
);

/// <summary>What happened to a promotion picture.</summary>
public enum CrossActionType
{
    Show,
    Click,
}
