using Fling.Client.Ads;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.UI.Dialogs;

/// <summary>Shows a web address as a QR code (black on white) for the player to open on a phone; used in TV mode instead of a browser.</summary>
public sealed class QRCodeDialog : UIBehaviour
{
    public static readonly string[] Templates = { "UI/AlphaBg", "UI/QRCodeDialog" };

    /// <summary>The picture view of the code.</summary>
    public RawImage? QRCode;

    /// <summary>Opens the dialog over the current page with the QR code of <paramref name="url"/>.</summary>
    public static UIGroup? Show(string url) => DialogShow.OverlayTemplates<QRCodeDialog>(Templates, null, url);

    private void OnUIShowArgs(string url)
    {
        if (QRCode is null) return;
        try
        {
            QRCode.Texture = QRCodePicture.Create(url);
        }
        catch (QRCoder.Exceptions.DataTooLongException e)
        {
            Log.Error($"QRCodeDialog: the address is too long for a QR code: {e.Message}");
        }
    }
}
