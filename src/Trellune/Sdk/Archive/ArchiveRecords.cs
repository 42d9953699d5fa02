/*
 * Defines the records in which both archives return keys, versions and contents to callers.
 */
namespace Trellune.Sdk;

public sealed record ArchiveKeyInfo(string key, long version);

public readonly record struct CloudArchiveGetDateResult(string Key, long Version, string Content);

public readonly record struct CloudArchiveGetKeysResult(List<ArchiveKeyInfo> KeyVersion);
