namespace IdleRange.Game.Model;

/// <summary>
/// A value parsed from a record's text field, parsed again only when the field holds another
/// string, so hot reads cost no parse and a field written from anywhere is never read stale.
/// </summary>
struct TextCache<T>
{
    string? text;
    bool known;
    T value;

    public T Get(string current, Func<string, T> parse)
    {
        if (!known || !ReferenceEquals(current, text))
        {
            value = parse(current);
            text = current;
            known = true;
        }
        return value;
    }

    /// <summary>Remembers a value together with the text just written for it.</summary>
    public void Set(string current, T parsed)
    {
        text = current;
        value = parsed;
        known = true;
    }
}
