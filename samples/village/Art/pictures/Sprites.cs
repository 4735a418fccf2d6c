/*
 * Paint makes one 512 by 256 atlas, passes it through AddFrames, AddPictures and AddSigns in turn,
 * and hands it back filled. Each of them registers a name, a size and a callback that paints on a
 * canvas. Callbacks for Add draw in the entry's own pixels, while those for AddIcon draw on a grid
 * of 24 by 24 whatever the size. That is why one PaintCoin can serve both coins.
 */
namespace Village;

/// <summary>The UI's frames and icons. The white ones are tinted where they are used.</summary>
internal static class Sprites
{
    public static Atlas Paint()
    {
        var atlas = new Atlas(512, 256);
        AddFrames(atlas);
        AddPictures(atlas);
        AddSigns(atlas);
        return atlas;
    }

    private static void AddFrames(Atlas atlas)
    {
        atlas.Add("Panel", 96, border: 40, paint: canvas =>
        {
            // Painted from the back forward: a blurred shadow, a bark edge that shows 4 below the
            // wood, then a cream field that leaves 5 of wood around it. The corners start 6 in and
            // have a radius of 24, so they end at 30, within the border of 40.
            canvas.Tile(Ink.WithAlpha(110), new SKRect(8, 12, 88, 90), 24, blur: 3);
            canvas.Tile(Bark, new SKRect(6, 6, 90, 88), 24);
            canvas.Tile(Wood, new SKRect(6, 4, 90, 84), 24);
            canvas.Tile(Cream, new SKRect(11, 9, 85, 79), 19);
        });
        atlas.Add("Button", 48, border: 20, paint: canvas =>
        {
            // The grey tile reaches down to 48 and the white one over it to 43, so a lip of 5
            // shows at the bottom.
            canvas.Tile(new SKColor(0xffb4a8a4), new SKRect(0, 4, 48, 48), 15);
            canvas.Tile(White, new SKRect(0, 0, 48, 43), 15);
        });
        atlas.Add("Round", 32, canvas => canvas.Tile(White, SKRect.Create(32, 32), 13), border: 14);
        atlas.AddIcon("Circle", 64, canvas => canvas.Dot(White, 12, 12, 11.7f));
        atlas.AddIcon("Ring", 96, canvas => canvas.DrawCircle(12, 12, 10.5f, Painting.Pen(White, 2)));
    }

    private static void AddPictures(Atlas atlas)
    {
        // Only the faces bound to the head bone are kept, so the body is left out of the portrait.
        atlas.Add("Fox", 96, canvas => canvas.Stamp(
            Snapshot.Take(new Shape(Villager.Fox.Whole.Faces.Where(face => face.Bone == (int)Bone.Head)), 96, 165, 4),
            SKRect.Create(96, 96)));
        atlas.Add("Pumpkin", 22, canvas =>
            canvas.Stamp(Snapshot.Take(Plants.Pumpkin(), 22, 0, 20), SKRect.Create(22, 22)));
        atlas.AddIcon("Coin", 48, PaintCoin);
        atlas.AddIcon("SmallCoin", 20, PaintCoin);
        atlas.AddIcon("Speaker", 20, canvas =>
        {
            canvas.Fill(Sky, "M2 9 H7 L12 4 V20 L7 15 H2 Z");
            canvas.Stroke(Sky, 2, "M15.5 9 Q17.5 12 15.5 15 M19 6 Q23.5 12 19 18");
        });
    }

    private static void AddSigns(Atlas atlas)
    {
        // Wraps the signs that are one white stroke; the width is in units of the 24 grid, not in
        // pixels.
        void Line(string name, float width, string line) =>
            atlas.AddIcon(name, 48, canvas => canvas.Stroke(White, width, line));

        Line("Close", 3.5f, "M6 6 L18 18 M18 6 L6 18");
        Line("Check", 3.5f, "M5 13 L10 18 L19 7");
        Line("Next", 3.5f, "M9 5 L16 12 L9 19");
        Line("Sword", 2.6f, "M20 4 L9 15 M20 4 L15.5 5 L8.5 13 M20 4 L19 8.5 L11 15.5 M6 12 L12 18 M9 15 L4.5 19.5");
        Line("Microphone", 2.2f, "M12 4 A2.4 2.4 0 0 1 14.4 6.4 V11 A2.4 2.4 0 0 1 9.6 11 V6.4 "
            + "A2.4 2.4 0 0 1 12 4 M12 6 V11 M6 11 A6 6 0 0 0 18 11 M12 17 V21");
        atlas.AddIcon("Hat", 48, canvas =>
        {
            canvas.Fill(White, "M7 13 L6 5.5 Q12 2.5 18 5.5 L17 13 Z");
            canvas.Stroke(White, 3.4f, "M3.5 16 Q12 20.5 20.5 16");
        });
        atlas.AddIcon("Gear", 48, canvas =>
        {
            // A radius of 5.4 with a pen of 4 covers 3.4 to 7.4 from the centre. The teeth reach
            // from 5 to 10, so they overlap the ring and leave no gap.
            canvas.DrawCircle(12, 12, 5.4f, Painting.Pen(White, 4));
            for (int tooth = 0; tooth < 8; tooth++)
            {
                canvas.Tile(White, new SKRect(10, 2, 14, 7), 1.2f);
                // The turns add up on the canvas, so the same rectangle gives the next tooth;
                // eight turns of 45 degrees close the circle.
                canvas.RotateDegrees(45, 12, 12);
            }
        });
        atlas.AddIcon("Tip", 24, canvas => canvas.Fill(White, "M2 0 H22 L13.5 11 Q12 13 10.5 11 Z"));
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        // The dark disc ends at 23.6 and the gold one at 22, but at the top they differ by only
        // 0.8, so the rim looks thicker below.
        canvas.Dot(Orange.Lighter(-0.15f), 12, 12.6f, 11);
        canvas.Dot(Gold, 12, 11.4f, 10.6f);
        canvas.DrawCircle(12, 11.4f, 7.2f, Painting.Pen(Orange.Mix(Gold, 0.3f), 1.3f));
        canvas.Fill(Cream, "M12 6.4 L13.5 9.9 L17 11.4 L13.5 12.9 L12 16.4 L10.5 12.9 L7 11.4 L10.5 9.9 Z");
    }
}
