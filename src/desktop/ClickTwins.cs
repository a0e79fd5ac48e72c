namespace Kivra.Desktop;

/// <summary>
/// On X11, SDL's XInput2 path hands the window each click that XTest makes (remote desktops, input tools) twice, the copy up to a few
/// milliseconds after the first. The window turns that path off (see <see cref="DesktopWindow.Open"/>) and the core events carry each
/// click once; should the hint go unheeded, no hand clicks this fast, so a press that close after a release at the same point is
/// dropped, and its release with it.
/// </summary>
public sealed class ClickTwins
{
    public const ulong NANOSECONDS = 5_000_000;

    ulong lastRelease;
    Vector2 lastReleaseAt;
    bool dropping;

    /// <summary>Whether the button event, with its timestamp in nanoseconds, is the copy of a click just made.</summary>
    public bool IsTwin(bool down, ulong timestamp, Vector2 at)
    {
        if (down)
            return dropping = lastRelease != 0 && timestamp - lastRelease < NANOSECONDS && at == lastReleaseAt;
        if (dropping)
        {
            dropping = false;
            return true;
        }
        (lastRelease, lastReleaseAt) = (timestamp, at);
        return false;
    }
}
