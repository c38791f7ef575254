using System.Text.Json;
using IdleRange.Game.Model;

namespace IdleRange.Game.Boot;

/// <summary>
/// Reads the distribution channel from the channel file packed with the build (a value of over 80
/// characters led by the channel digit). A malformed file is a packing mistake: logged as an error,
/// the channel left at its default.
/// </summary>
public static class ChannelFile
{
    public const string FileName = "cpc.json";

    /// <summary>Values this long or shorter name no channel.</summary>
    public const int MaxIgnoredLength = 80;

    /// <summary>Sets <see cref="AppStatic.QuDao"/> from the file's text; false when the application must quit.</summary>
    public static bool Apply(string json)
    {
        TestData data;
        try
        {
            data = JsonRecord.FromJson<TestData>(json);
        }
        catch (JsonException e)
        {
            Log.Error($"Boot: {FileName} is not a JSON object of strings ({e.Message}); the channel stays \"{AppStatic.QuDao}\"");
            return true;
        }
        string? value = data.dawuudhuoiwa;
        if (value == null)
        {
            Log.Error($"Boot: {FileName} has no \"{nameof(TestData.dawuudhuoiwa)}\" value; the channel stays \"{AppStatic.QuDao}\"");
            return true;
        }
        if (value.Length <= MaxIgnoredLength)
        {
            return true;
        }
        char first = value[0];
        if (first is >= '0' and <= '9')
        {
            AppStatic.SetQuDao(first - '0');
            return true;
        }
        Log.Error($"Boot: {FileName} names no channel digit (it starts with '{first}'); the application quits");
        return false;
    }
}
