namespace Marrowfield.Engine.Services;

/// <summary>The steps of the engine's file writes that a <see cref="FileFaults"/> counts and can fail.</summary>
public enum FileStep
{
    /// <summary>Writing a new file's bytes to its temporary name.</summary>
    Write,
    /// <summary>Renaming the temporary file over the target.</summary>
    Rename,
    /// <summary>Removing a file.</summary>
    Remove,
}

/// <summary>How an armed <see cref="FileFaults"/> fails.</summary>
public enum FaultMode
{
    /// <summary>Only the armed operation fails, as a full disk would at that moment.</summary>
    Once,
    /// <summary>The armed operation and every later one fail: the process died there and nothing more reaches the disk.</summary>
    Halt,
}

/// <summary>
/// Counts the file operations of one runtime's writes and, armed by a test, fails one of them, so a
/// purchase can be stopped at every step. Unarmed it only counts.
/// </summary>
public sealed class FileFaults
{
    private int _failAt;
    private FaultMode _mode;

    /// <summary>File operations so far.</summary>
    public int Operations { get; private set; }

    /// <summary>True once a <see cref="FaultMode.Halt"/> fault has struck: nothing reaches the disk any more.</summary>
    public bool Halted { get; private set; }

    /// <summary>The operation that failed first, for a test's message; null while none has.</summary>
    public string? Struck { get; private set; }

    /// <summary>Fails the <paramref name="nth"/> operation from now on (1 is the next one) as <paramref name="mode"/> says.</summary>
    public void Arm(int nth, FaultMode mode)
    {
        if (nth < 1) throw new ArgumentOutOfRangeException(nameof(nth), nth, "the first operation from now is 1");
        _failAt = Operations + nth;
        _mode = mode;
    }

    /// <summary>Counts one operation on <paramref name="path"/>; the fault, when this one is armed or the process has halted, else null.</summary>
    internal IOException? Next(FileStep step, string path)
    {
        int n = ++Operations;
        if (Halted) return new IOException($"Nothing reaches the disk after the halt at {Struck}.");
        if (n != _failAt) return null;
        Struck = $"file operation {n} ({step} {Path.GetFileName(path)})";
        Halted = _mode == FaultMode.Halt;
        return new IOException(Halted ? $"The process stopped at {Struck}." : $"No space left on device at {Struck}.");
    }
}
