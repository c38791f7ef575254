namespace IdleRange.Engine.Tests.Json;

/// <summary>A saved record shaped like the game's: fields with constructor values.</summary>
public class SampleRecord
{
    public int level = 3;
    public long coins = 5;
    public string name = "player";
    public bool vibrate = true;
    public float speed = 1.5f;
    public List<int> guns = new() { 1 };
    public uint plays = 2;

    public int Total => level + (int)coins;

    public string Nick { get; set; } = "nick";
}
