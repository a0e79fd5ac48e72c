namespace Kivra.Headless;

/// <summary>An operating system that only remembers what it was asked.</summary>
public sealed class FakePlatform : IPlatform
{
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>The file that the picture picker gives; null stands for a cancelled dialog.</summary>
    public string? PictureToPick { get; set; }

    /// <summary>The title of the last picture dialog asked for.</summary>
    public string? PictureDialogTitle { get; private set; }

    /// <summary>Whether the picture picker fails to show, as it does on a system without a file dialog.</summary>
    public bool PickerUnavailable { get; set; }

    public Rect? TextEntry { get; private set; }

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void PickPicture(string title, Action<string?> picked, Action unavailable)
    {
        PictureDialogTitle = title;
        Stage.Post(() =>
        {
            if (PickerUnavailable) unavailable();
            else picked(PictureToPick);
        });
    }

    public void SetTextEntry(Rect? area) => TextEntry = area;
}
