/*
 * Builds body textures for clothing designs and keeps one per pair of design and skin for reuse,
 * so everyone who asks for an equal pair gets the same texture object. On the first request each
 * pixel goes to PixelAt, which finds its atlas region and hands the region's local coordinates to
 * a Painter. There, the order of the tests is the order of layers: the first match returns, so
 * outer items such as a coat or apron come before the cloth and skin they hide. Plain cloth ends
 * in Top or Bottom, which pass a position in metres to PatternPainter.
 */
using System.Collections.Concurrent;
using NineMonths.Content.Characters.Meshes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Clothes;

/// <summary>Paints a body texture: the clothes of a design over a skin colour, in the layout of <see cref="BodyAtlas"/>.</summary>
public static class OutfitPainter
{
    private static readonly Color Sole = new(0.92f, 0.9f, 0.86f);

    // Painted once a run: every scene, outfit change and person that wears a design over a skin shares its texture.
    private static readonly ConcurrentDictionary<(ClothesDesign Design, Color Skin), Texture> Painted = new();

    /// <summary>The body texture for <paramref name="design"/> worn over <paramref name="skin"/>, painted the first time it is asked for.</summary>
    public static Texture Paint(ClothesDesign design, Color skin) => Painted.GetOrAdd((design, skin), static key =>
        Texture.Paint(BodyAtlas.TextureSize, BodyAtlas.TextureSize, (x, y) => PixelAt(key.Design, key.Skin, x, y), key.Design.Name));

    /// <summary>
    /// The atlas regions don't overlap, so the order of these tests doesn't affect the result. A
    /// point outside them all, such as (0.8, 0.1), gets plain skin.
    /// </summary>
    private static Color PixelAt(ClothesDesign design, Color skin, float x, float y)
    {
        var painter = new Painter(design, skin);
        if (BodyAtlas.Chest.Contains(x, y))
        {
            return painter.Chest(BodyAtlas.Chest.Local(x, y));
        }
        if (BodyAtlas.Waist.Contains(x, y))
        {
            return painter.Waist(BodyAtlas.Waist.Local(x, y));
        }
        if (BodyAtlas.Hips.Contains(x, y))
        {
            return painter.Hips(BodyAtlas.Hips.Local(x, y));
        }
        if (BodyAtlas.Belly.Contains(x, y))
        {
            return painter.Belly(BodyAtlas.Belly.Local(x, y));
        }
        if (BodyAtlas.UpperArm.Contains(x, y))
        {
            return painter.UpperArm(BodyAtlas.UpperArm.Local(x, y));
        }
        if (BodyAtlas.LowerArm.Contains(x, y))
        {
            return painter.LowerArm(BodyAtlas.LowerArm.Local(x, y));
        }
        if (BodyAtlas.UpperLeg.Contains(x, y))
        {
            return painter.UpperLeg(BodyAtlas.UpperLeg.Local(x, y));
        }
        if (BodyAtlas.LowerLeg.Contains(x, y))
        {
            return painter.LowerLeg(BodyAtlas.LowerLeg.Local(x, y));
        }
        if (BodyAtlas.Foot.Contains(x, y))
        {
            var (_, down) = BodyAtlas.Foot.Local(x, y);
            return down > 0.7f ? Sole : design.Shoes;
        }
        return skin;
    }

    /// <summary>The rules of one design, region by region; local coordinates run round from the back (0) through the front (0.5) and down.</summary>
    private readonly struct Painter(ClothesDesign design, Color skin)
    {
        /// <summary>
        /// Also colours the side stripes on arms and legs, so a design without an accent gets white
        /// ones.
        /// </summary>
        private Color TopAccent => design.TopAccent ?? Color.White;

        /// <summary>
        /// Bare legs mark a swimsuit: the top's cloth then carries on over the hips and the start
        /// of the thighs, and Bottom isn't used.
        /// </summary>
        private bool IsOnePiece => design.Legwear == Legwear.Bare;

        public Color Chest((float Across, float Down) p)
        {
            // Distance round from the front centre: 0 at the front, 0.5 at the back.
            var front = Math.Abs(p.Across - 0.5f);
            var neckline = IsOnePiece || design.Sleeves == Sleeves.None ? 0.32f : 0.16f;
            // Cuts a V that is deepest at the front and gone by front = 0.3125. With 0.16, the
            // skin reaches down 0.16 at the centre but only about 0.11 at front = 0.1.
            if (p.Down < neckline * (1 - front * 3.2f))
            {
                return skin;
            }
            // Bares the shoulders on both sides, leaving cloth at the front below the neckline and
            // a strip down the back.
            if (IsOnePiece && front > 0.12f && front < 0.38f && p.Down < 0.3f)
            {
                return skin;
            }
            // Tested before the coat so that the badge shows on top of it.
            if (design.Badge is { } badge && Math.Abs(p.Across - 0.6f) < 0.035f && Math.Abs(p.Down - 0.42f) < 0.06f)
            {
                return badge;
            }
            if (design.Coat is { } coat && front > 0.05f)
            {
                return Lapel(coat, front, p.Down);
            }
            // The down ranges join up: chest 0 to 0.22, waist to 0.34, one-piece hips to 0.5, then
            // the thighs. Changing one factor means moving the offsets below it, or the pattern
            // jumps at the seam.
            return Top(p.Across * 0.9f, p.Down * 0.22f);
        }

        public Color Waist((float Across, float Down) p)
        {
            // The belt takes the lowest quarter of the waist and lies over a coat.
            if (design.Belt && p.Down > 0.75f)
            {
                return new Color(0.25f, 0.18f, 0.14f);
            }
            if (design.Coat is { } coat && Math.Abs(p.Across - 0.5f) > 0.04f)
            {
                return Buttoned(coat, p.Across);
            }
            return Top(p.Across * 0.8f, 0.22f + p.Down * 0.12f);
        }

        public Color Hips((float Across, float Down) p)
        {
            if (design.Coat is { } coat)
            {
                return Buttoned(coat, p.Across);
            }
            if (design.Apron is { } apron && Math.Abs(p.Across - 0.5f) < 0.2f)
            {
                return apron;
            }
            return IsOnePiece ? Top(p.Across * 0.9f, 0.34f + p.Down * 0.16f) : Bottom(p.Across * 0.9f, p.Down * 0.16f);
        }

        public Color Belly((float Across, float Down) p) => Top(p.Across * 0.7f, 0.2f + p.Down * 0.3f);

        public Color UpperArm((float Across, float Down) p)
        {
            if (design.Coat is { } coat)
            {
                return coat;
            }
            // Share of the upper arm that is covered. Local down ends at 1, so 1.1 covers it all,
            // while 0 leaves it all skin.
            var sleeve = design.Sleeves switch
            {
                Sleeves.None => 0f,
                Sleeves.Short => 0.45f,
                _ => 1.1f,
            };
            if (p.Down >= sleeve)
            {
                return skin;
            }
            return design.SideStripes && IsOuterSide(p.Across) ? TopAccent : Top(p.Across * 0.3f, p.Down * 0.28f);
        }

        public Color LowerArm((float Across, float Down) p)
        {
            if (design.Coat is { } coat)
            {
                return p.Down < 0.9f ? coat : skin;
            }
            // Only long sleeves reach the forearm, and its last tenth stays skin; the band just
            // above, from 0.8, is a darker cuff that also interrupts the side stripes.
            if (design.Sleeves != Sleeves.Long || p.Down > 0.9f)
            {
                return skin;
            }
            if (p.Down > 0.8f)
            {
                return Color.Lerp(design.Top, Color.Black, 0.15f);
            }
            return design.SideStripes && IsOuterSide(p.Across) ? TopAccent : Top(p.Across * 0.25f, p.Down * 0.25f);
        }

        public Color UpperLeg((float Across, float Down) p)
        {
            if (design.Coat is { } coat && p.Down < 0.55f)
            {
                return coat;
            }
            if (design.Apron is { } apron && Math.Abs(p.Across - 0.5f) < 0.22f && p.Down < 0.85f)
            {
                return apron;
            }
            // Where the legwear ends on the thigh; 1.1 lies past the end, so trousers continue
            // onto the shin.
            var hem = design.Legwear switch
            {
                Legwear.Bare => 0.06f,
                Legwear.Shorts => 0.45f,
                Legwear.Skirt => 0.8f,
                _ => 1.1f,
            };
            if (p.Down >= hem)
            {
                return skin;
            }
            if (IsOnePiece)
            {
                return Top(p.Across * 0.45f, 0.5f + p.Down * 0.4f);
            }
            if (design.SideStripes && IsOuterSide(p.Across))
            {
                return TopAccent;
            }
            var cloth = Bottom(p.Across * 0.45f, p.Down * 0.42f);
            // A skirt gets a paler border just above its hem, from 0.74 to 0.8.
            return design.Legwear == Legwear.Skirt && p.Down > hem - 0.06f ? Color.Lerp(cloth, Color.White, 0.35f) : cloth;
        }

        public Color LowerLeg((float Across, float Down) p)
        {
            if (design.Legwear != Legwear.Trousers)
            {
                // With shorts or a skirt, white socks show above the shoes; a swimsuit leaves the
                // shin bare.
                return p.Down > 0.86f && !IsOnePiece ? Color.White : skin;
            }
            if (design.SideStripes && IsOuterSide(p.Across))
            {
                return TopAccent;
            }
            // Starts at 0.42, where the thigh's cloth ends, so the pattern runs on across the
            // knee.
            return p.Down > 0.93f ? Color.Lerp(design.Bottom, Color.Black, 0.15f) : Bottom(p.Across * 0.35f, 0.42f + p.Down * 0.42f);
        }

        private Color Top(float round, float down) => PatternPainter.Paint(design.TopPattern, design.Top, TopAccent, round, down);

        /// <summary>
        /// Without its own accent, the pattern uses the bottom colour darkened by a quarter.
        /// </summary>
        private Color Bottom(float round, float down) =>
            PatternPainter.Paint(design.BottomPattern, design.Bottom, design.BottomAccent ?? Color.Lerp(design.Bottom, Color.Black, 0.25f), round, down);

        private Color Lapel(Color coat, float front, float down)
        {
            // The coat stands open in a V at the front, showing the shirt beneath.
            var opening = 0.16f * (1 - down);
            if (front < opening)
            {
                return Top(front, down * 0.22f);
            }
            return front < opening + 0.02f ? Color.Lerp(coat, Color.Black, 0.12f) : coat;
        }

        private static Color Buttoned(Color coat, float across) =>
            Math.Abs(across - 0.5f) < 0.008f ? Color.Lerp(coat, Color.Black, 0.2f) : coat;

        /// <summary>
        /// Left and right limbs share one region, so both quarter points are marked, each 0.05
        /// wide: 0.225 to 0.275 and 0.725 to 0.775.
        /// </summary>
        private static bool IsOuterSide(float across) => Math.Abs(across - 0.25f) < 0.025f || Math.Abs(across - 0.75f) < 0.025f;
    }
}
