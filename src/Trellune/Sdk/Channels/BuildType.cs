namespace Trellune.Sdk;

/// <summary>How far a build is from its release.</summary>
public enum BuildType
{
    Base,
    Alpha,
    Beta,
    RC,
    Release,
}
