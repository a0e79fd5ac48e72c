using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Kivra.Core;

/// <summary>
/// One secret in a file of its own, under authenticated encryption whose keys only the user can read; on Windows the keys are also
/// protected by the user's key store (DPAPI).
/// </summary>
public sealed class ProtectedText(string path, string keyFolder)
{
    readonly Lazy<IDataProtector> protector = new(() =>
        DataProtectionProvider.Create(DataFolder.CreatePrivate(keyFolder), options =>
        {
            options.SetApplicationName(Constants.PKN);
            // On Windows the key itself is sealed by the user's own key store, so the folder alone opens nothing.
            if (OperatingSystem.IsWindows()) options.ProtectKeysWithDpapi();
        }).CreateProtector(Path.GetFileName(path)));

    string? known;

    public string Value
    {
        get => known ??= Read();
        set
        {
            if (value == known) return;
            known = value;
            Write(value);
        }
    }

    string Read()
    {
        try
        {
            return File.Exists(path) ? Encoding.UTF8.GetString(protector.Value.Unprotect(File.ReadAllBytes(path))) : "";
        }
        catch (Exception failure) when (failure is CryptographicException || AtomicFile.IsFileFailure(failure))
        {
            Log.Info($"------- The remembered password cannot be read; forgetting it ::: {failure.Message}");
            return "";
        }
    }

    void Write(string value)
    {
        try
        {
            if (value.Length == 0) File.Delete(path);
            else AtomicFile.Write(path, Protect(value));
        }
        catch (Exception failure) when (failure is CryptographicException || AtomicFile.IsFileFailure(failure))
        {
            Log.Error($"------- The password cannot be remembered ::: {failure.Message}");
        }
    }

    byte[] Protect(string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        try
        {
            return protector.Value.Protect(plain);
        }
        catch (CryptographicException)
        {
            // A damaged key file would block remembering for good. The keys guard only the secret being replaced, so start anew.
            Directory.Delete(keyFolder, recursive: true);
            return new ProtectedText(path, keyFolder).protector.Value.Protect(plain);
        }
    }
}
