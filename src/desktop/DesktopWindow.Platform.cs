/*
 * Provides the clipboard, the browser, the picture dialog and the text entry area through SDL. The
 * picture dialog outlives the call that opens it: PickPicture passes its two callbacks through
 * native code as a handle, and DialogClosed releases that handle and posts one of them to the
 * stage.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kivra.Desktop;

public sealed unsafe partial class DesktopWindow : IPlatform
{
    // Any picture, as a phone's gallery offers; the profile refuses the formats that it cannot upload. SDL reads the filter while
    // the dialog is open, so it lives as long as the process.
    static readonly SDL_DialogFileFilter* PictureFilter = NewFilter("Ảnh", "png;jpg;jpeg;gif;bmp;webp;heic");

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void PickPicture(string title, Action<string?> picked, Action unavailable)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)Handle);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)PictureFilter);
        SDL_SetNumberProperty(properties, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        // Native code can hold only a number, so the handle keeps the two callbacks from being
        // collected meanwhile. Each Alloc here is matched by the Free in DialogClosed.
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &DialogClosed, GCHandle.ToIntPtr(GCHandle.Alloc((picked, unavailable))), properties);
        // The dialog has copied what it needs by the time the call returns.
        SDL_DestroyProperties(properties);
    }

    public void SetTextEntry(Rect? area)
    {
        // No area means that text entry has ended.
        if (area is not { } pixels)
        {
            SDL_StopTextInput(Handle);
            return;
        }
        var density = SDL_GetWindowPixelDensity(Handle);
        // The reverse of MovePointer's scaling: at a density of 2, a field at (200, 100) sized 300
        // by 40 becomes (100, 50) sized 150 by 20.
        var (corner, size) = (pixels.Min / density, pixels.Size / density);
        var points = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Handle, &points, 0);
        SDL_StartTextInput(Handle);
    }

    /// <summary>
    /// SDL calls this, possibly on another thread, so the callbacks are posted to the stage and not
    /// run here. No exception may leave it, as its caller is native.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DialogClosed(nint callback, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(callback);
        var (picked, unavailable) = ((Action<string?>, Action))handle.Target!;
        handle.Free();
        if (files is null)
        {
            Log.Warning($"The file dialog could not be shown: {SDL_GetError()}");
            Stage.Post(unavailable);
            return;
        }
        // A cancelled dialog gives a list whose first entry is null; that becomes a null path, so
        // picked still runs. Only a null list means failure.
        var path = Marshal.PtrToStringUTF8((nint)files[0]);
        Stage.Post(() => picked(path));
    }

    static SDL_DialogFileFilter* NewFilter(string name, string pattern)
    {
        // Native memory, since SDL keeps the raw pointer and the garbage collector could move a
        // managed object.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        *filter = new() { name = (byte*)Marshal.StringToCoTaskMemUTF8(name), pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern) };
        return filter;
    }
}
