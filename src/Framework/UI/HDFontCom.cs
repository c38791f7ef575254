using System.Numerics;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Renders a text at a larger font size while keeping its size on screen: the font and rectangle
/// grow by the factor, the local scale shrinks by it, and direct children are scaled and moved along.
/// </summary>
public sealed class HDFontCom : Behaviour
{
    public float HDPlus = 1f;
    public int originSize;
    public Vector3 scale = Vector3.One;
    public Vector2 rectTransform;
    public readonly Dictionary<Transform, (Vector3 Scale, Vector3 Position)> childRecords = new();
    bool recorded;

    /// <summary>Stores the font size, size and scale of the text and of each child not yet recorded.</summary>
    public void Record()
    {
        if (GameObject.GetComponent<Text>() is { } text)
        {
            originSize = text.FontSize;
            rectTransform = text.RectTransform.SizeDelta;
        }
        scale = Transform.LocalScale;
        foreach (Transform child in Transform.Children)
        {
            childRecords.TryAdd(child, (child.LocalScale, child.LocalPosition));
        }
        recorded = true;
    }

    public void MakeHD(float plus)
    {
        if (!recorded)
        {
            Record();
        }
        HDPlus = plus;
        if (GameObject.GetComponent<Text>() is { } text)
        {
            text.FontSize = (int)(plus * originSize);
            text.RectTransform.SizeDelta = rectTransform * plus;
        }
        Transform.LocalScale = scale / plus;
        foreach (var (child, record) in childRecords)
        {
            child.LocalScale = record.Scale * plus;
            child.LocalPosition = record.Position * plus;
        }
    }

    public void OnReset()
    {
        if (!recorded)
        {
            return;
        }
        HDPlus = 1f;
        if (GameObject.GetComponent<Text>() is { } text)
        {
            text.FontSize = originSize;
            text.RectTransform.SizeDelta = rectTransform;
        }
        Transform.LocalScale = scale;
        foreach (var (child, record) in childRecords)
        {
            child.LocalScale = record.Scale;
            child.LocalPosition = record.Position;
        }
    }
}
