/*
 * Stands in for the update screen and turns its callbacks into text that tests can compare.
 * Outcomes go to Calls in order of arrival, while download progress goes to Progress, so that
 * waiting on the number of Calls is not disturbed by it.
 */
using Fling.Client.Update;

namespace Fling.Game.Tests.Client;

/// <summary>Writes every listener call as a line, e.g. "FindPatch(new patches, 12)".</summary>
public sealed class RecordingListener : IUpdateListener
{
    public List<string> Calls { get; } = new();

    public List<string> Progress { get; } = new();

    public string? Last => Calls.LastOrDefault();

    public void OnPassUpdate() => Calls.Add("Pass");

    public void OnFindMainUpdate(string info) => Calls.Add($"FindMain({info})");

    public void OnFindPatchUpdate(string info, float size) => Calls.Add($"FindPatch({info}, {size})");

    /// <summary>
    /// Leaves out the fraction and skips a line equal to the previous one, so many reports on one
    /// file become a single line such as "gone 3/3".
    /// </summary>
    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch)
    {
        var line = $"{patchName} {currentPatch}/{totalPatch}";
        if (Progress.LastOrDefault() != line) Progress.Add(line);
    }

    public void OnPatchDownloadFail(string error) => Calls.Add($"DownloadFail({error})");

    public void OnPatchDownloadFinish() => Calls.Add("DownloadFinish");

    public void OnVerifyStart() => Calls.Add("VerifyStart");

    public void OnVerifyFail() => Calls.Add("VerifyFail");

    public void OnVerifySuccess() => Calls.Add("VerifySuccess");

    public void OnError(string error) => Calls.Add($"Error({error})");
}
