using System.Runtime.InteropServices;

namespace Kivra.Desktop;

/// <summary>
/// The C library's character set. A program starts in the plain "C" locale, in which X11 writes a window's title byte by byte, so
/// that a Vietnamese title comes out garbled; the user's own locale reads it as UTF-8.
/// </summary>
static partial class Locale
{
    const int LC_CTYPE = 0;

    public static void UseTheUsersCharacters()
    {
        if (OperatingSystem.IsLinux() && setlocale(LC_CTYPE, "") == 0)
            setlocale(LC_CTYPE, "C.UTF-8");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint setlocale(int category, string locale);
}
