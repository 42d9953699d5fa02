namespace Trellune.Foundation;

/// <summary>The outcome of a web load.</summary>
public enum RequestResultState
{
    Success = 0,
    Error = 1,
}
