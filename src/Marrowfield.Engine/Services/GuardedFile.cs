using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine.Services;

/// <summary>
/// Reads a whole file that anyone may have tampered with: only a regular file is read (a pipe or a
/// device is never waited on or drained), and never more than the caller's limit.
/// </summary>
public static class GuardedFile
{
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;
    private const int TooManyLinks = 40;
    private const int MinGrowBytes = 4096;

    /// <summary>Reads <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        SafeFileHandle? handle = null;
        try
        {
            if (NativeFiles.Available)
            {
                int error = NativeFiles.OpenForReading(path, out handle, out bool regular);
                if (error is NoSuchEntry or NotADirectory) return Found(FileReadStatus.Missing, "");
                if (error == 0 && !regular) return Found(FileReadStatus.NotRegular, NotRegularReason(path));
                if (error == TooManyLinks) return Found(FileReadStatus.NotRegular, "a link that never reaches a file");
                if (error > 0) return Found(FileReadStatus.Unreadable, $"cannot be opened (error {error})");
            }
            if (handle is null)
            {
                if (Directory.Exists(path)) return Found(FileReadStatus.NotRegular, NotRegularReason(path));
                if (!File.Exists(path)) return Found(FileReadStatus.Missing, "");
                handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return ReadBounded(stream, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Found(FileReadStatus.Unreadable, e.Message);
        }
        finally
        {
            handle?.Dispose();
        }
    }

    // Sized from the file's own length, so a file read whole is one array; a file that grows (or lies
    // about its length) is read on in steps up to one byte past the limit.
    private static FileRead ReadBounded(FileStream stream, long maxBytes)
    {
        var buffer = new byte[(int)Math.Min(Math.Max(stream.Length, 0), maxBytes)];
        int filled = 0;
        Span<byte> probe = stackalloc byte[1];
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (stream.Read(probe) == 0) return new FileRead(FileReadStatus.Read, buffer, "");
                if (buffer.Length >= maxBytes) return Found(FileReadStatus.TooLarge, $"larger than {maxBytes} bytes");
                Array.Resize(ref buffer, (int)Math.Min(Math.Max(2L * buffer.Length, MinGrowBytes), maxBytes));
                buffer[filled++] = probe[0];
                continue;
            }
            int n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) return new FileRead(FileReadStatus.Read, buffer[..filled], "");
            filled += n;
        }
    }

    private static FileRead Found(FileReadStatus status, string problem) => new(status, Array.Empty<byte>(), problem);

    private static string NotRegularReason(string path) =>
        Directory.Exists(path) ? "a directory, not a file" : "not a regular file (a pipe, a device or a link to one)";
}
