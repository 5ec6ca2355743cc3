namespace Fling.Engine.Resources;

internal enum FetchOutcome
{
    Missing,
    Failed,
    Loaded,
    /// <summary>The bytes are read; the loader must run on the main thread.</summary>
    NeedsMainThread,
}
