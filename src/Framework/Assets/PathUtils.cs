namespace TORVENFramework;

/// <summary>Paths of assets among the built-in resources and in the persistent data folder.</summary>
public static class PathUtils
{
    /// <summary>Kind folder, "/", then the name without its file extension ("Prefab/EnemyEffect/BossShow").</summary>
    public static string GetResourceResourcePath(eAssetType type, string name)
    {
        int dot = name.LastIndexOf('.');
        if (dot >= 0)
        {
            name = name[..dot];
        }
        return type + "/" + name;
    }

    public static string GetResourceLocalPath(eAssetType type, string name) =>
        (Application.PersistentDataPath + "/" + type + "/" + name).Trim();

    public static string GetResourceLocalPath(string name) => (Application.PersistentDataPath + "/" + name).Trim();

    /// <summary>Creates the folder part of <paramref name="path"/> when it is missing.</summary>
    public static void CheckPath(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
        {
            Directory.CreateDirectory(dir);
        }
    }
}
