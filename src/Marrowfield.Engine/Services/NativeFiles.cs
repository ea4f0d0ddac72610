using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine.Services;

/// <summary>
/// The few C library file calls the managed library lacks (Linux only): opening a file without
/// blocking on a pipe or following a link, asking an open file what kind it is, working on names
/// inside a folder held open, taking a lock, and flushing a folder to disk.
/// </summary>
internal static class NativeFiles
{
    public const int OpenReadOnly = 0;
    public const int OpenWriteOnly = 1;
    public const int OpenReadWrite = 2;
    public const int OpenCreate = 0x40;
    public const int OpenExclusive = 0x80;
    public const int OpenNoTerminal = 0x100;
    public const int OpenNonBlocking = 0x800;
    public const int OpenCloseOnExec = 0x80000;
    private const int AtEmptyPath = 0x1000;
    private const int AtNoFollow = 0x100;
    private const int AtRemoveFolder = 0x200;
    private const uint RenameNoReplace = 1;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const uint StatType = 0x1;
    private const uint StatBasic = 0x7FF;
    private const int StatBufferBytes = 256;
    private const int StatLinksOffset = 16;
    private const int StatOwnerOffset = 20;
    private const int StatModeOffset = 28;
    private const int StatInodeOffset = 32;
    private const int StatSizeOffset = 40;
    private const int StatDeviceOffset = 136;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;

    /// <summary>Error numbers the callers tell apart.</summary>
    public const int NoSuchEntry = 2, Interrupted = 4, WouldBlock = 11, NoAccess = 13, Exists = 17, NotAFolder = 20,
        IsAFolder = 21, ReadOnlyDisk = 30, TooManyLinks = 40, NoLocks = 37, NotSupported = 95;

    // Two flags differ between processor families: the ARM and POWER kernels number them apart from the rest.
    private static readonly bool ArmNumbering = RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le;

    /// <summary>Opening fails on a folder that is not one.</summary>
    public static readonly int OpenFolderOnly = ArmNumbering ? 0x4000 : 0x10000;

    /// <summary>Opening fails (error 40) when the name itself is a link.</summary>
    public static readonly int OpenNoFollow = ArmNumbering ? 0x8000 : 0x20000;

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

    /// <summary>What an entry is, as the system tells it.</summary>
    public readonly record struct Status(int Type, int Mode, uint Links, uint Owner, ulong Device, ulong Inode, long Size)
    {
        public bool IsRegular => Type == RegularType;
        public bool IsLink => Type == LinkType;
        /// <summary>True when both name the same file.</summary>
        public bool SameFile(Status other) => Device == other.Device && Inode == other.Inode;
    }

    /// <summary>Opens <paramref name="name"/> in the open folder <paramref name="folder"/> (null: relative to the working folder); 0 or the error number.</summary>
    public static int OpenAt(SafeFileHandle? folder, string name, int flags, int mode, out SafeFileHandle? handle)
    {
        handle = null;
        int fd;
        try
        {
            do fd = openat(Descriptor(folder), name, flags | OpenCloseOnExec, mode);
            while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return NotSupported;
        }
        if (fd < 0) return Marshal.GetLastPInvokeError();
        handle = new SafeFileHandle(fd, ownsHandle: true);
        return 0;
    }

    /// <summary>What the open file is; 0 or the error number.</summary>
    public static int StatOf(SafeFileHandle file, out Status status) => Stat(Descriptor(file), "", AtEmptyPath, out status);

    /// <summary>What the entry <paramref name="name"/> of an open folder is, a link taken as itself; 0 or the error number.</summary>
    public static int StatAt(SafeFileHandle? folder, string name, out Status status) => Stat(Descriptor(folder), name, AtNoFollow, out status);

    /// <summary>Takes the exclusive lock of an open file without waiting; 0, <see cref="WouldBlock"/> when another holds it, or the error number.</summary>
    public static int LockExclusively(SafeFileHandle file)
    {
        try
        {
            int result;
            do result = flock(Descriptor(file), LockExclusive | LockNonBlocking);
            while (result != 0 && Marshal.GetLastPInvokeError() == Interrupted);
            return result == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (EntryPointNotFoundException)
        {
            return NotSupported;
        }
    }

    /// <summary>Makes the folder <paramref name="name"/> in an open folder with the given rights; 0 or the error number.</summary>
    public static int MakeFolderAt(SafeFileHandle folder, string name, int mode) =>
        mkdirat(Descriptor(folder), name, mode) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Renames an entry from one open folder into another, never replacing what is there when <paramref name="replace"/> is false; 0 or the error number.</summary>
    public static int RenameAt(SafeFileHandle? from, string name, SafeFileHandle? to, string newName, bool replace)
    {
        try
        {
            return renameat2(Descriptor(from), name, Descriptor(to), newName, replace ? 0 : RenameNoReplace) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        catch (EntryPointNotFoundException)
        {
            return NotSupported;
        }
    }

    /// <summary>Removes the entry (a folder when <paramref name="folder"/>) of an open folder; 0 or the error number.</summary>
    public static int RemoveAt(SafeFileHandle parent, string name, bool folder) =>
        unlinkat(Descriptor(parent), name, folder ? AtRemoveFolder : 0) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Flushes an open file or folder to disk; false when that cannot be done.</summary>
    public static bool Flush(SafeFileHandle file) => fsync(Descriptor(file)) == 0;

    /// <summary>The user the process acts as.</summary>
    public static uint UserId() => geteuid();

    private const int AtWorkingFolder = -100;

    // The handles stay open for the whole call: the caller holds them, and the game has one thread.
    private static int Descriptor(SafeFileHandle? handle) => handle is null ? AtWorkingFolder : (int)handle.DangerousGetHandle();

    private static int Stat(int fd, string name, int flags, out Status status)
    {
        status = default;
        var buffer = new byte[StatBufferBytes];
        try
        {
            if (statx(fd, name, flags, StatBasic, buffer) != 0) return Marshal.GetLastPInvokeError();
        }
        catch (EntryPointNotFoundException)
        {
            return NotSupported;
        }
        int mode = BitConverter.ToUInt16(buffer, StatModeOffset);
        ulong device = ((ulong)BitConverter.ToUInt32(buffer, StatDeviceOffset) << 32) | BitConverter.ToUInt32(buffer, StatDeviceOffset + 4);
        status = new Status(mode & TypeMask, mode & ~TypeMask, BitConverter.ToUInt32(buffer, StatLinksOffset), BitConverter.ToUInt32(buffer, StatOwnerOffset),
            device, BitConverter.ToUInt64(buffer, StatInodeOffset), BitConverter.ToInt64(buffer, StatSizeOffset));
        return 0;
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
            // The flush is what counts; a folder opened to read has nothing that closing could lose.
            _ = close(fd);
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
    private static extern int openat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkdirat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int olddirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string oldpath, int newdirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string newpath, uint flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlinkat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
