namespace Fling.Client.Update;

/// <summary>Hears how an update check and a patch download go; every call comes on the main thread.</summary>
public interface IUpdateListener
{
    /// <summary>Nothing to update and every patch verified.</summary>
    void OnPassUpdate();

    /// <summary>A new full package exists; <paramref name="info"/> is its notice.</summary>
    void OnFindMainUpdate(string info);

    /// <summary>Patch files are to be fetched: the notice and their summed size.</summary>
    void OnFindPatchUpdate(string info, float size);

    /// <summary>The file <paramref name="patchName"/> (number <paramref name="currentPatch"/> of <paramref name="totalPatch"/>, from 1) is <paramref name="currentProgress"/> (0–1) done.</summary>
    void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch);

    /// <summary>A download failed and the chain stopped.</summary>
    void OnPatchDownloadFail(string error);

    /// <summary>Every file was fetched; a new check follows.</summary>
    void OnPatchDownloadFinish();

    void OnVerifyStart();

    /// <summary>Some patch files are missing or damaged; <see cref="OnFindPatchUpdate"/> named them just before.</summary>
    void OnVerifyFail();

    void OnVerifySuccess();

    /// <summary>The check itself failed (transport error, an error answer or an unreadable answer).</summary>
    void OnError(string error);
}
