namespace Fling.Engine.Resources;

/// <summary>What reading (and, off the main thread, decoding) a resource gave.</summary>
internal sealed record FetchResult(FetchOutcome Outcome, object? Asset = null, ResourceFile? File = null, ResourceLoader? Loader = null)
{
    public static readonly FetchResult Missing = new(FetchOutcome.Missing);
    public static readonly FetchResult Failed = new(FetchOutcome.Failed);
}
