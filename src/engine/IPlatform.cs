namespace Kivra.Engine;

/// <summary>What the engine asks of the operating system.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Opens an address that <see cref="Stage.OpenAddress"/> has checked.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>
    /// Lets the player choose a picture file in a dialog with that title. <paramref name="picked"/> runs on the main loop, with null
    /// when none was chosen; <paramref name="unavailable"/> runs there instead when the system could not show the dialog at all.
    /// </summary>
    void PickPicture(string title, Action<string?> picked, Action unavailable);

    /// <summary>Turns text entry on, with the input method's candidates beside the given window pixels; null turns it off.</summary>
    void SetTextEntry(Rect? area);
}
