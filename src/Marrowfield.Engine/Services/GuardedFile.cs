using Microsoft.Win32.SafeHandles;

namespace Marrowfield.Engine;

/// <summary>
/// Reads a whole file that anyone may have tampered with: only a regular file is read (a pipe or a
/// device is never waited on or drained), and never more than the caller's limit.
/// </summary>
public static class GuardedFile
{
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;
    private const int TooManyLinks = 40;
    private const int ChunkBytes = 16 * 1024;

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

    private static FileRead ReadBounded(Stream stream, long maxBytes)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (true)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - bytes.Length));
            if (n == 0) return new FileRead(FileReadStatus.Read, bytes.ToArray(), "");
            bytes.Write(chunk, 0, n);
            if (bytes.Length > maxBytes) return Found(FileReadStatus.TooLarge, $"larger than {maxBytes} bytes");
        }
    }

    private static FileRead Found(FileReadStatus status, string problem) => new(status, Array.Empty<byte>(), problem);

    private static string NotRegularReason(string path) =>
        Directory.Exists(path) ? "a directory, not a file" : "not a regular file (a pipe, a device or a link to one)";
}
