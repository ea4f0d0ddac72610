using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Saves;

/// <summary>
/// Writes a purchase or a reward as one step: the journal first, then the one save file it changes,
/// then both wallet figures in one preference write, then the journal goes. A failure at a step puts
/// back what it can (the wallet in memory, the file's old bytes) and removes the journal; a journal
/// left behind (by a kill, or by a failure of the putting back) is settled at the next start: the
/// purchase is completed when its file holds the new bytes and the wallet still stands where it
/// stood before, and dropped in every other case. So after anything at any moment the player has the
/// thing and paid for it, or has neither.
/// </summary>
public sealed class PurchaseCommit
{
    private readonly string _dataPath;
    private readonly Func<string, bool> _isSaveFile;
    private readonly FileFaults? _faults;
    // What a journal this run could not remove still owes: its removal, the file's old bytes put back
    // first, or (a journal from an earlier run) the wallet's completion first.
    private enum Owed { Removal, PutBack, Completion }
    private (PurchaseJournal Journal, Owed Owed, FileRead Old)? _left;

    /// <param name="dataPath">The data folder the relative paths start from.</param>
    /// <param name="isSaveFile">Which relative paths a journal may name: the game's save files, nothing else.</param>
    /// <param name="faults">The runtime's file faults.</param>
    public PurchaseCommit(string dataPath, Func<string, bool> isSaveFile, FileFaults? faults)
    {
        _dataPath = dataPath;
        _isSaveFile = isSaveFile;
        _faults = faults;
    }

    private string JournalPath => _dataPath + PurchaseJournal.RelativePath;

    /// <summary>
    /// Writes <paramref name="bytes"/> to the save file at <paramref name="relative"/> and the wallet as
    /// <paramref name="after"/>, all or nothing. False when it could not: the wallet is as it was, and
    /// so is the file wherever it could be put back (the next start settles the rest); the caller puts
    /// its records back.
    /// </summary>
    public bool Commit(string what, string relative, byte[] bytes, Wallet after)
    {
        string path = _dataPath + relative;
        if (!SettleLeft()) return Refused(what, $"an earlier purchase's journal {JournalPath} is still there and cannot be settled");
        var old = GuardedFile.Read(path, SaveFile.MaxBytes);
        if (old.Status is not (FileReadStatus.Read or FileReadStatus.Missing)) return Refused(what, $"{path} cannot be read ({old.Problem}), so it could not be put back");
        var journal = new PurchaseJournal(what, relative, PurchaseJournal.HashOf(bytes), GlobalValue.Wallet, after);
        try { AtomicFile.Write(JournalPath, journal.Encode(), _faults); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(what, $"its journal cannot be written ({e.Message})");
        }
        try { AtomicFile.Write(path, bytes, _faults); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveJournal(journal);
            return Refused(what, $"{path} cannot be written ({e.Message})");
        }
        if (!GlobalValue.StoreWallet(after))
        {
            PutBack(journal, old);
            return Refused(what, "the wallet cannot be written");
        }
        RemoveJournal(journal);
        Log.Info($"Saved {what} in one step: {path} and the wallet ({after}).");
        return true;
    }

    /// <summary>Settles the journal an earlier run left, if any; called at start, before anything loads or writes the wallet.</summary>
    public void Settle()
    {
        var read = GuardedFile.Read(JournalPath, PurchaseJournal.MaxBytes);
        if (read.Status == FileReadStatus.Missing) return;
        PurchaseJournal journal;
        try
        {
            if (read.Status != FileReadStatus.Read) throw new FormatException(read.Problem);
            journal = PurchaseJournal.Decode(read.Bytes, _isSaveFile);
        }
        catch (FormatException e)
        {
            string? aside = DamagedFile.MoveAside(JournalPath, out string why);
            Log.Error(aside is null
                ? $"The purchase journal {JournalPath} cannot be read ({e.Message}) nor kept aside ({why}); its purchase is dropped."
                : $"The purchase journal {JournalPath} cannot be read ({e.Message}); kept aside as {aside}, and its purchase is dropped.");
            return;
        }
        var file = GuardedFile.Read(_dataPath + journal.File, SaveFile.MaxBytes);
        bool fileWritten = file.Status == FileReadStatus.Read && PurchaseJournal.HashOf(file.Bytes) == journal.Hash;
        var wallet = GlobalValue.Wallet;
        string outcome;
        if (!fileWritten) outcome = "dropped: its file was never written, so nothing of it happened";
        else if (wallet != journal.Before) outcome = $"dropped: its file was written and the wallet no longer stands at {journal.Before} (it holds {wallet})";
        else if (GlobalValue.StoreWallet(journal.After)) outcome = $"completed: its file was written, and now the wallet too ({journal.After})";
        else
        {
            // Removing the journal now would leave the thing unpaid: it stays until the wallet can be written.
            _left = (journal, Owed.Completion, default);
            Log.Error($"A purchase an earlier run left unfinished ({journal.What}) cannot be completed: the wallet cannot be written; its journal stays for the next start.");
            return;
        }
        Log.Info($"A purchase an earlier run left unfinished ({journal.What}) is {outcome}.");
        RemoveJournal(journal);
    }

    // Pays what a journal left earlier this run still owes; true once it is gone.
    private bool SettleLeft()
    {
        if (_left is not { } left) return true;
        _left = null;
        switch (left.Owed)
        {
            case Owed.Completion:
                Settle();
                break;
            // The file rewritten since (an equip saved the records as they were put back in memory) owes nothing back.
            case Owed.PutBack when Holds(left.Journal):
                PutBack(left.Journal, left.Old);
                break;
            default:
                RemoveJournal(left.Journal);
                break;
        }
        return _left is null;
    }

    // True while the journal's file still holds the bytes it names.
    private bool Holds(PurchaseJournal journal)
    {
        var file = GuardedFile.Read(_dataPath + journal.File, SaveFile.MaxBytes);
        return file.Status == FileReadStatus.Read && PurchaseJournal.HashOf(file.Bytes) == journal.Hash;
    }

    // Writes the file's old bytes back (or removes it when there was none), then removes the journal.
    private bool PutBack(PurchaseJournal journal, FileRead old)
    {
        string path = _dataPath + journal.File;
        try
        {
            if (old.Status == FileReadStatus.Missing) AtomicFile.Remove(path, _faults);
            else AtomicFile.Write(path, old.Bytes, _faults);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _left = (journal, Owed.PutBack, old);
            Log.Error($"{path} cannot be put back as it was ({e.Message}); the journal stays, and the next start settles the purchase.");
            return false;
        }
        return RemoveJournal(journal);
    }

    private bool RemoveJournal(PurchaseJournal journal)
    {
        try
        {
            AtomicFile.Remove(JournalPath, _faults);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _left = (journal, Owed.Removal, default);
            Log.Error($"The purchase journal {JournalPath} cannot be removed ({e.Message}); it is removed before the next purchase, or settled at the next start.");
            return false;
        }
    }

    private static bool Refused(string what, string why)
    {
        Log.Error($"Not saved: {what} ({why}); the wallet and what the player owns are as they were.");
        return false;
    }
}
