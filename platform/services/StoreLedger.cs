using System.Text.Json;
using Engine.Core;

namespace Services;

/// <summary>
/// The local store's record of every transaction, in "store-ledger.json" in the data folder,
/// written whole to a temporary file and renamed over the old one so a crash leaves one or the
/// other. A file that cannot be read is kept aside under another name, never overwritten.
/// </summary>
public sealed class StoreLedger
{
    public const string FileName = "store-ledger.json";
    const int MaxFileBytes = 4 * 1024 * 1024;

    readonly string file;
    readonly List<StoreTransaction> transactions;

    public StoreLedger(string dataFolder)
    {
        file = Path.Combine(dataFolder, FileName);
        transactions = Read(file);
    }

    public string FilePath => file;
    public IReadOnlyList<StoreTransaction> Transactions => transactions;

    public StoreTransaction? Find(string id) => transactions.Find(t => t.Id == id);

    public void Add(StoreTransaction transaction)
    {
        transactions.Add(transaction);
        Save();
    }

    public void SetState(StoreTransaction transaction, StoreTransactionState state)
    {
        transaction.State = state;
        Save();
    }

    static List<StoreTransaction> Read(string file)
    {
        if (!File.Exists(file)) return new();
        try
        {
            if (new FileInfo(file).Length > MaxFileBytes) throw new InvalidDataException("the ledger is too large");
            var list = JsonSerializer.Deserialize(File.ReadAllText(file), StoreLedgerJson.Default.ListStoreTransaction);
            if (list == null || list.Any(t => t == null || string.IsNullOrEmpty(t.Id))) throw new InvalidDataException("the ledger holds an empty entry");
            return list;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or NotSupportedException)
        {
            var aside = file + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            File.Move(file, aside, true);
            Log.Warning($"The store ledger could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty.");
            return new();
        }
    }

    void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temp = file + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            JsonSerializer.Serialize(stream, transactions, StoreLedgerJson.Default.ListStoreTransaction);
            stream.Flush(true);
        }
        File.Move(temp, file, true);
    }
}
