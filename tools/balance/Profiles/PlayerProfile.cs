using System.Text.Json;
using System.Text.Json.Serialization;

namespace IdleRange.Balance.Profiles;

/// <summary>
/// A simulated player, read from a small JSON file: when they are there, how they shoot, what they
/// buy, which levels they claim, which adverts they watch and when they restart a stuck game.
/// </summary>
public sealed record PlayerProfile
{
    static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public string Name { get; init; } = "player";

    public Attention Attention { get; init; } = new();

    public Fire Fire { get; init; } = new();

    public Spending Spending { get; init; } = new();

    public ClaimPolicy Claims { get; init; } = ClaimPolicy.Every;

    public AdvertPolicy Adverts { get; init; } = AdvertPolicy.Never;

    /// <summary>Minutes without a kill after which the player quits and starts the game again; 0 never restarts.</summary>
    public double RestartWhenStuckMinutes { get; init; }

    public static PlayerProfile Parse(string text) =>
        JsonSerializer.Deserialize<PlayerProfile>(text, json) ?? throw new FormatException("empty player profile");

    public static PlayerProfile Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }
}
