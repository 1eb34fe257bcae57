using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Services;

/// <summary>
/// The local store's record of every transaction, in "store-ledger.json" in the data folder
/// (mode 0600). Each write first reads what the file holds now and merges it in, then writes the
/// whole list to a temporary file and renames it over the old one, so a crash leaves one or the
/// other and a write never drops an entry someone else recorded. Writes happen only while
/// <c>mayWrite</c> says this process holds the data folder. A file that cannot be read is kept
/// aside under another name, never overwritten; one that cannot even be kept aside leaves the
/// ledger closed. A failed write is logged and answered false, never thrown.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "store-ledger.json";
    const int MaxFileBytes = 4 * 1024 * 1024;

    readonly string file;
    readonly Func<bool> mayWrite;
    List<StoreTransaction> transactions = new();
    bool loaded;

    /// <param name="mayWrite">Whether this process holds the data folder; none: always.</param>
    public StoreLedger(string dataFolder, Func<bool>? mayWrite = null)
    {
        file = Path.Combine(dataFolder, FileName);
        this.mayWrite = mayWrite ?? (() => true);
    }

    public string FilePath => file;

    /// <summary>The entries, read from the file at the first look.</summary>
    public IReadOnlyList<StoreTransaction> Transactions
    {
        get
        {
            if (!loaded) Load();
            return transactions;
        }
    }

    /// <summary>The first entry with the id (later ones with the same id are rejected duplicates).</summary>
    public StoreTransaction? Find(string id) => Transactions.FirstOrDefault(t => t.Id == id);

    /// <summary>
    /// Reads the file. False when it is there but can neither be read nor kept aside: nothing may
    /// then be written over it. Entries repeating an earlier id are rejected, and said once.
    /// </summary>
    public bool Load()
    {
        var read = ReadFile();
        if (read == null) return false;
        transactions = read;
        loaded = true;
        int duplicates = RejectDuplicates(transactions);
        if (duplicates > 0)
            Log.Warning($"The store ledger held {duplicates} {(duplicates == 1 ? "entry" : "entries")} repeating an earlier transaction id; rejected, never delivered.");
        return true;
    }

    /// <summary>Records a new transaction; false (and not kept) when the ledger could not be written.</summary>
    public bool Add(StoreTransaction transaction)
    {
        if (!loaded && !Load()) return false;
        transactions.Add(transaction);
        if (Save()) return true;
        transactions.Remove(transaction);
        return false;
    }

    /// <summary>Moves a transaction to a state with that state's signature; false when the file could not be written (this run keeps the new state).</summary>
    public bool SetState(StoreTransaction transaction, StoreTransactionState state, string stateSignature)
    {
        transaction.State = state;
        transaction.StateSignature = stateSignature;
        return Save();
    }

    /// <summary>Writes the list after merging in what the file holds now; false, logged, when it could not.</summary>
    public bool Save()
    {
        if (!mayWrite())
        {
            Log.Warning("The store ledger was not written: this copy of the game does not hold the data folder.");
            return false;
        }
        var temp = file + ".tmp";
        try
        {
            var onDisk = ReadFile();
            if (onDisk == null) return false;
            Merge(onDisk);
            PrivateFiles.CreateFolder(Path.GetDirectoryName(file)!);
            using (var stream = PrivateFiles.OpenWrite(temp))
            {
                JsonSerializer.Serialize(stream, transactions, StoreLedgerJson.Default.ListStoreTransaction);
                stream.Flush(true);
            }
            File.Move(temp, file, true);
            loaded = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The store ledger could not be written ({e.Message}).");
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                // The temporary file is only ever renamed, never read: a leftover costs nothing.
            }
            return false;
        }
    }

    /// <summary>
    /// Takes in what another writer recorded: entries this list lacks are added, and an entry's
    /// state moves on when the file's is further along (pending, then acknowledged, then refunded
    /// or rejected); a state never moves back.
    /// </summary>
    void Merge(List<StoreTransaction> onDisk)
    {
        // Entries pair up by id and by which of that id's entries they are (a repeated id is a
        // rejected duplicate, kept in its place).
        var mine = new Dictionary<(string, int), StoreTransaction>();
        foreach (var (key, t) in Keyed(transactions)) mine[key] = t;
        // The file's order first, then what only this list holds, in its order.
        var merged = new List<StoreTransaction>(transactions.Count + onDisk.Count);
        var taken = new HashSet<StoreTransaction>(ReferenceEqualityComparer.Instance);
        foreach (var (key, d) in Keyed(onDisk))
        {
            if (!mine.TryGetValue(key, out var m))
            {
                merged.Add(d);
                continue;
            }
            if (Rank(d.State) > Rank(m.State))
            {
                m.State = d.State;
                m.StateSignature = d.StateSignature;
            }
            merged.Add(m);
            taken.Add(m);
        }
        foreach (var t in transactions)
            if (!taken.Contains(t)) merged.Add(t);
        RejectDuplicates(merged);
        transactions = merged;
    }

    static IEnumerable<((string Id, int Nth), StoreTransaction)> Keyed(List<StoreTransaction> list)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var t in list)
        {
            int nth = counts.GetValueOrDefault(t.Id);
            counts[t.Id] = nth + 1;
            yield return ((t.Id, nth), t);
        }
    }

    static int Rank(StoreTransactionState state) => state switch
    {
        StoreTransactionState.Pending => 0,
        StoreTransactionState.Acknowledged => 1,
        _ => 2,
    };

    static int RejectDuplicates(List<StoreTransaction> list)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        int rejected = 0;
        foreach (var t in list)
        {
            if (ids.Add(t.Id) || t.State == StoreTransactionState.Rejected) continue;
            t.State = StoreTransactionState.Rejected;
            t.StateSignature = "";
            rejected++;
        }
        return rejected;
    }

    /// <summary>The file's entries (none when there is no file); null when it can neither be read nor kept aside.</summary>
    List<StoreTransaction>? ReadFile()
    {
        if (Directory.Exists(file))
        {
            Log.Warning($"The store ledger cannot be read: a folder stands at {FileName}; the store stays closed.");
            return null;
        }
        if (!File.Exists(file)) return new();
        try
        {
            if (new FileInfo(file).Length > MaxFileBytes) throw new InvalidDataException("the ledger is too large");
            var list = JsonSerializer.Deserialize(File.ReadAllText(file), StoreLedgerJson.Default.ListStoreTransaction);
            if (list == null || list.Any(t => t == null || string.IsNullOrEmpty(t.Id))) throw new InvalidDataException("the ledger holds an empty entry");
            return list;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = file + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(file, aside, true);
            }
            catch (Exception moveFailed) when (moveFailed is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The store ledger could not be read ({e.Message}) nor kept aside ({moveFailed.Message}); the store stays closed.");
                return null;
            }
            Log.Warning($"The store ledger could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty.");
            return new();
        }
    }
}
