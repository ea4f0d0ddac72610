using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine;

/// <summary>
/// The few C library file calls the managed library lacks (Linux only): opening a file without
/// blocking on a pipe, asking an open file what kind it is, and flushing a folder to disk.
/// </summary>
internal static class NativeFiles
{
    private const int OpenReadOnly = 0;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatType = 0x1;
    private const int StatBufferBytes = 256;
    private const int StatModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    private static bool _unavailable;

    /// <summary>True where the calls can be made.</summary>
    public static bool Available => OperatingSystem.IsLinux() && !_unavailable;

    /// <summary>
    /// Opens a file for reading (links followed) without waiting for a pipe's writer; 0 or the error
    /// number. <paramref name="regular"/> tells whether the opened file is a regular file.
    /// </summary>
    public static int OpenForReading(string path, out SafeFileHandle? handle, out bool regular)
    {
        handle = null;
        regular = false;
        int fd;
        try { fd = open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return -1;
        }
        if (fd < 0) return Marshal.GetLastPInvokeError();
        handle = new SafeFileHandle(fd, ownsHandle: true);
        regular = IsRegular(fd);
        return 0;
    }

    // Where the kind cannot be asked (an old kernel, a sandbox refusing the call) the file counts as
    // regular: it was opened without blocking and is read with a limit, so a pipe or a device still
    // reads as damaged instead of costing the player a good file.
    private static bool IsRegular(int fd)
    {
        var buffer = new byte[StatBufferBytes];
        try
        {
            if (statx(fd, "", AtEmptyPath, StatType, buffer) != 0) return true;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
        return (BitConverter.ToUInt16(buffer, StatModeOffset) & TypeMask) == RegularType;
    }

    /// <summary>Flushes a folder's entries (a rename in it) to disk; false when that cannot be done.</summary>
    public static bool FlushFolder(string folder)
    {
        if (!Available) return false;
        try
        {
            int fd = open(folder, OpenReadOnly | OpenCloseOnExec);
            if (fd < 0) return false;
            bool flushed = fsync(fd) == 0;
            close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

#pragma warning disable SYSLIB1054 // the engine has no unsafe code, which the generated form needs
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
