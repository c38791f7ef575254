/*
 * Draws the flat emblem on a cube's front that tells the player its skill. TargetTemplates calls
 * Draw while building each cube; Draw makes a "Sign" node, picks a figure by skill, and the figure
 * helpers compose it from thin bars. Every bar goes through Piece, which turns it about z alone,
 * so a sign stays parallel to the cube's face.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Content;

/// <summary>White signs on a cube's front face that name its skill: a cross heals, arrows dodge, a diamond shields.</summary>
public static class SkillSigns
{
    const float Bar = 0.22f;
    const float Depth = 0.04f;

    public static void Draw(Transform target, EnemySkill skill, Vector3 at, float whiteness)
    {
        Transform sign = Parts.Node(target, "Sign", at);
        Color ink = Palette.Tint(Palette.Hex(0xF4F6FA), 1f - whiteness);
        // A skill without a case draws nothing and leaves an empty "Sign" node.
        switch (skill)
        {
            case EnemySkill.ResumeSelf:
                Cross(sign, ink, 1.0f, Vector3.Zero);
                break;
            case EnemySkill.HalfResumeSelf:
                Cross(sign, ink, 0.8f, new Vector3(0f, 0.15f, 0f));
                // The underline spans y -0.70 to -0.54, clear of the smaller cross, whose lower
                // end is at -0.25.
                Piece(sign, ink, new Vector3(0f, -0.62f, 0f), new Vector3(1.0f, Bar * 0.7f, Depth), 0f);
                break;
            case EnemySkill.MoveSelf:
                // A turn of 90 sends the tip towards -x and -90 towards +x, so the two arrows
                // point outwards.
                Chevron(sign, ink, new Vector3(-0.45f, 0f, 0f), 90f);
                Chevron(sign, ink, new Vector3(0.45f, 0f, 0f), -90f);
                break;
            case EnemySkill.MoveSelfUp:
                Chevron(sign, ink, new Vector3(0f, 0.2f, 0f), 0f);
                Chevron(sign, ink, new Vector3(0f, -0.3f, 0f), 0f);
                break;
            case EnemySkill.ShieldSelf:
                Frame(sign, ink, 0.9f, 45f);
                break;
            case EnemySkill.MissShieldSelf:
                Frame(sign, ink, 1.0f, 0f);
                // Turned by 45 the square is about 0.51 across its corners, which fits the frame's
                // 0.78 opening.
                Piece(sign, ink, Vector3.Zero, new Vector3(0.36f, 0.36f, Depth), 45f);
                break;
        }
    }

    static void Cross(Transform sign, Color ink, float size, Vector3 at)
    {
        // The two bars overlap in the middle at the same depth; sharing one ink keeps that from
        // showing.
        Piece(sign, ink, at, new Vector3(size, Bar * size * 1.4f, Depth), 0f);
        Piece(sign, ink, at, new Vector3(Bar * size * 1.4f, size, Depth), 0f);
    }

    // A "^" made of two bars, turned by the angle (0 points up).
    static void Chevron(Transform sign, Color ink, Vector3 at, float angle)
    {
        Transform c = Parts.Node(sign, "Chevron", at);
        c.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Each bar slopes up towards the middle, and their centre lines meet at x 0, about 0.17
        // above the node, forming the tip.
        Piece(c, ink, new Vector3(-0.2f, 0f, 0f), new Vector3(0.62f, Bar, Depth), 40f);
        Piece(c, ink, new Vector3(0.2f, 0f, 0f), new Vector3(0.62f, Bar, Depth), -40f);
    }

    static void Frame(Transform sign, Color ink, float size, float angle)
    {
        Transform f = Parts.Node(sign, "Frame", Vector3.Zero);
        f.LocalEulerAngles = new Vector3(0f, 0f, angle);
        float h = size / 2f;
        // Size is measured between the bars' centre lines, so the outside is size + Bar: 1.12 for
        // 0.9. The extra length on the horizontal bars fills the corners.
        Piece(f, ink, new Vector3(0f, h, 0f), new Vector3(size + Bar, Bar, Depth), 0f);
        Piece(f, ink, new Vector3(0f, -h, 0f), new Vector3(size + Bar, Bar, Depth), 0f);
        Piece(f, ink, new Vector3(h, 0f, 0f), new Vector3(Bar, size, Depth), 0f);
        Piece(f, ink, new Vector3(-h, 0f, 0f), new Vector3(Bar, size, Depth), 0f);
    }

    static void Piece(Transform parent, Color ink, Vector3 at, Vector3 size, float angle) =>
        Parts.Box(parent, "Ink", ink, at, size, new Vector3(0f, 0f, angle));
}
