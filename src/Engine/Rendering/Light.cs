using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A directional light: it shines along its transform's forward axis with a colour and an
/// intensity, everywhere at once. A backend lights with <see cref="Active"/> plus
/// <see cref="RenderSettings.AmbientLight"/>.
/// </summary>
public class Light : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.957f, 0.839f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Unit direction the light travels in (world space).</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    /// <summary>The first enabled light on an active object, or null (then only ambient light shines).</summary>
    public static Light? Active
    {
        get
        {
            foreach (Light l in RenderWorld.Current.Lights)
            {
                if (l.IsAlive)
                {
                    return l;
                }
            }
            return null;
        }
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
