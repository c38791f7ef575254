using System.Runtime.InteropServices;

namespace IdleRange.Engine;

/// <summary>
/// Removal from lists that hold each object at most once, by reference and from the end, where
/// the newest objects are: the same result as <see cref="List{T}.Remove"/> without its equality
/// calls over the whole list.
/// </summary>
static class RefLists
{
    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        Span<T> span = CollectionsMarshal.AsSpan(list);
        for (int i = span.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(span[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
