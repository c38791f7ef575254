/*
 * Draws the white pictograms for the settings rows; SettingPanelLayout passes each method as a
 * callback that receives the row's 76 by 76 tile as parent. Offsets count from the tile's centre
 * with y upward, so a shape has to stay within 38 either way. Bars and discs overlap to read as
 * one figure, and no state is kept between calls.
 */
namespace IdleRange.Game.Content.Layouts;

/// <summary>The settings rows' white pictograms, drawn from rounded bars and discs inside a 76 px tile.</summary>
internal static class SettingIcons
{
    static readonly Color Ink = Color.White;

    /// <summary>A phone between two short buzz marks on each side.</summary>
    public static void Vibration(Transform tile)
    {
        var phone = ModalLayoutKit.Card("Phone", tile, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(30, 48), Ink);
        // Parented to the phone, so the offset counts from the phone's centre. The purple repeats
        // the accent that SettingPanelLayout gives this tile, which makes the screen look cut out;
        // change both together.
        ModalLayoutKit.Card("Screen", phone.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(20, 30), ModalLayoutKit.Purple);
        foreach (float side in new[] { -1f, 1f })
        {
            ModalLayoutKit.Card("BuzzNear", tile, ModalLayoutKit.Centre, new Vector2(side * 22, 0), new Vector2(5, 26), Ink);
            ModalLayoutKit.Card("BuzzFar", tile, ModalLayoutKit.Centre, new Vector2(side * 30, 0), new Vector2(5, 16), Ink);
        }
    }

    /// <summary>A speaker with two waves.</summary>
    public static void Sound(Transform tile)
    {
        ModalLayoutKit.Card("Box", tile, ModalLayoutKit.Centre, new Vector2(-16, 0), new Vector2(14, 20), Ink);
        ModalLayoutKit.Card("Cone", tile, ModalLayoutKit.Centre, new Vector2(-6, 0), new Vector2(14, 38), Ink);
        ModalLayoutKit.Card("WaveNear", tile, ModalLayoutKit.Centre, new Vector2(8, 0), new Vector2(5, 18), Ink);
        ModalLayoutKit.Card("WaveFar", tile, ModalLayoutKit.Centre, new Vector2(17, 0), new Vector2(5, 32), Ink);
    }

    /// <summary>A pair of beamed notes.</summary>
    public static void Music(Transform tile)
    {
        ModalLayoutKit.Disc("HeadLeft", tile, ModalLayoutKit.Centre, new Vector2(-13, -13), 20, Ink);
        ModalLayoutKit.Disc("HeadRight", tile, ModalLayoutKit.Centre, new Vector2(13, -9), 20, Ink);
        ModalLayoutKit.Card("StemLeft", tile, ModalLayoutKit.Centre, new Vector2(-5, 3), new Vector2(5, 34), Ink);
        ModalLayoutKit.Card("StemRight", tile, ModalLayoutKit.Centre, new Vector2(21, 7), new Vector2(5, 34), Ink);
        // Runs from 8 - 15.5 = -7.5 to 23.5, the outer edges of the two stems, so moving a stem
        // means resizing the beam.
        ModalLayoutKit.Card("Beam", tile, ModalLayoutKit.Centre, new Vector2(8, 20), new Vector2(31, 8), Ink);
    }
}
