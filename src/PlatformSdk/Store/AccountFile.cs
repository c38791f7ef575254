using System.Text.Json;

namespace IdleRange.PlatformSdk.Store;

/// <summary>The device's current store account, one small JSON file in the data folder, written atomically.</summary>
sealed class AccountFile
{
    public const string FileName = "store-account.json";

    readonly object gate = new();

    public AccountFile(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
    }

    public string Path { get; }

    /// <summary>The stored account, null when there is none; <see cref="InvalidDataException"/> when the file is unreadable.</summary>
    public StoreAccount? Read()
    {
        lock (gate)
        {
            if (!File.Exists(Path))
            {
                return null;
            }
            try
            {
                using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path));
                JsonElement root = doc.RootElement;
                // A JSON null becomes an empty string, while a missing property or a non-string
                // value throws and leaves as InvalidDataException. Only an empty union id is
                // refused; open id and name may be empty.
                string unionId = root.GetProperty("unionId").GetString() ?? "";
                string openId = root.GetProperty("openId").GetString() ?? "";
                string name = root.GetProperty("name").GetString() ?? "";
                if (unionId.Length == 0)
                {
                    throw new InvalidDataException($"{FileName} holds no union id");
                }
                return new StoreAccount(unionId, openId, name);
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                throw new InvalidDataException($"{FileName} cannot be read: {e.Message}", e);
            }
        }
    }

    public void Write(StoreAccount account)
    {
        string json = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["unionId"] = account.UnionId,
            ["openId"] = account.OpenId,
            ["name"] = account.Name,
        });
        lock (gate)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            string temp = Path + ".tmp";
            try
            {
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
                using (var writer = new StreamWriter(stream))
                {
                    writer.Write(json);
                    writer.Flush();
                    stream.Flush(true);
                }
                File.Move(temp, Path, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk leaves an empty or partial temporary file: it goes with the failed write.
                TryDelete(temp);
                throw;
            }
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done on a disk that refuses even this.
        }
    }

    public void Delete()
    {
        lock (gate)
        {
            // Deleting an absent file raises nothing while its folder exists.
            File.Delete(Path);
        }
    }
}
