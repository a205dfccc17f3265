namespace Garage.Store.Purchasing;

/// <summary>The products that were bought for good, one id to a line. It is kept apart from the save, so it outlives a wipe.</summary>
public sealed class PurchaseLedger(string path)
{
    public const string FileName = "purchases.txt";

    public bool TryRead(out string[] owned)
    {
        owned = [];
        try
        {
            if (File.Exists(path))
                owned = File.ReadAllLines(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The purchase ledger cannot be read: {e.Message}");
            return false;
        }
    }

    public bool TryRecord(string productId)
    {
        if (!TryRead(out var owned))
            return false;
        try
        {
            var draft = path + ".tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllLines(draft, owned.Union([productId]));
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The purchase ledger cannot be written: {e.Message}");
            return false;
        }
    }
}
