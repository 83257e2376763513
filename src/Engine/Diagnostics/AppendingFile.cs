using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace NineMonths.Engine.Diagnostics;

/// <summary>
/// Opens a file so that every write lands at its end, whoever else writes it meanwhile; never through a link, and
/// never waiting on a pipe put in the file's place.
/// </summary>
public static class AppendingFile
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int NoFollow = 0x20000;
    private const int CloseOnExec = 0x80000;
    private const int ReadWriteForOwnerReadForOthers = 0x1A4;

    /// <summary>The file at <paramref name="path"/>, made when missing, open for appending.</summary>
    public static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        // The runtime's own append mode only seeks to the end once; the system's keeps every write at the end.
        var descriptor = OpenFile(Encoding.UTF8.GetBytes(path + "\0"), WriteOnly | Create | Append | NoFollow | CloseOnExec | NonBlocking, ReadWriteForOwnerReadForOthers);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} ({path})", error);
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(byte[] path, int flags, int mode);
}
