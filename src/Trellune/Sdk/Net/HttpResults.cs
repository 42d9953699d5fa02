/*
 * Carries the text, headers and status code of a successful request to its callback.
 */
namespace Trellune.Sdk;

public sealed record HttpGetSuccessResult(string Data, IReadOnlyDictionary<string, string> Header, long StatusCode);

public sealed record HttpPostSuccessResult(string Data, IReadOnlyDictionary<string, string> Header, long StateCode);
