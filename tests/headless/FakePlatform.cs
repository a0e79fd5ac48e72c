namespace Kivra.Headless;

/// <summary>An operating system that only remembers what it was asked.</summary>
public sealed class FakePlatform : IPlatform
{
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>The file that the picture picker gives; null stands for a cancelled dialog.</summary>
    public string? PictureToPick { get; set; }

    public Rect? TextEntry { get; private set; }

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void PickPicture(Action<string?> picked) => Stage.Post(() => picked(PictureToPick));

    public void SetTextEntry(Rect? area) => TextEntry = area;
}
