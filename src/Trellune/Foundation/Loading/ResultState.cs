namespace Trellune.Foundation;

/// <summary>The state of a load.</summary>
public enum ResultState
{
    /// <summary>Not started or not finished.</summary>
    None = 0,
    Success = 1,
    Fail = 2,
}
