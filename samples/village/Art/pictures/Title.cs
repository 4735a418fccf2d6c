/*
 * Logo and Landscape each paint a new bitmap from back to front, so the order of the calls decides
 * what covers what. Landscape lays down the sky, then the hills, then the ground, and puts models
 * on them through Stand. Stand renders a model to a temporary bitmap, finds its lowest visible row
 * and stamps it so that this row meets the given point.
 */
namespace Village;

/// <summary>The loading picture, and the logo that the login view lays over it.</summary>
internal static class Title
{
    private const string Lettering =
        "M40 44 L72 126 L104 44 M134 78 V126 M134 46 V46.1 M168 40 V126 M202 40 V126 "
        + "M282 78 V126 M282 102 A24 24 0 0 0 234 102 A24 24 0 0 0 282 102 "
        + "M362 78 V136 Q360 164 322 156 M362 100 A24 23 0 0 0 314 100 A24 23 0 0 0 362 100 "
        + "M396 102 H442 A24 25 0 1 0 436 120";

    public static SKBitmap Logo() => Painting.Paint(480, 190, canvas =>
    {
        // The dark copy is drawn 6 lower as a shadow. The shift is undone afterwards, or the
        // lettering and the pumpkin would move down with it.
        canvas.Translate(0, 6);
        canvas.Stroke(Ink, 36, Lettering);
        canvas.Translate(0, -6);
        canvas.Stroke(Bark, 36, Lettering);
        // Half as wide as the bark stroke beneath, so 9 of the bark shows on either side as an
        // outline.
        canvas.Stroke(Cream, 18, Lettering);
        // Its box spans 109 to 159 across and 14 to 64 down, which covers the short mark at 134,
        // 46 in the lettering.
        canvas.Stamp(Snapshot.Take(Plants.Pumpkin(), 50, 0, 15), SKRect.Create(109, 14, 50, 50));
    });

    public static SKBitmap Landscape() => Painting.Paint(1600, 900, canvas =>
    {
        // From here on coordinates run over 1280 by 720, which fills the 1600 by 900 bitmap. Stand
        // renders its models 1.25 times larger to match, so a change here needs one there.
        canvas.Scale(1.25f);
        PaintSky(canvas);
        canvas.Fill(Teal.Mix(Cream, 0.55f),
            "M0 400 Q150 290 330 380 Q480 320 640 400 Q860 280 1040 370 Q1170 310 1280 350 V720 H0 Z");
        canvas.Fill(Leaf.Mix(Cream, 0.35f), "M0 440 Q220 380 480 460 Q800 500 1000 420 Q1150 380 1280 420 V720 H0 Z");
        // The remainders vary the pines without chance, so the picture stays the same: x = 85
        // gives a foot at 478 and a size of 142, x = 30 gives 491 and 130.
        foreach (float x in (float[])[30, 85, 150, 410, 455, 850, 905, 1190, 1250])
            Stand(canvas, Plants.Pine(), x, 478 + x % 17, 100 + x % 43);

        canvas.Fill(Grass, "M0 500 Q300 460 640 520 Q980 470 1280 500 V720 H0 Z");
        canvas.Fill(Sand, "M620 518 Q700 560 560 610 Q440 660 430 720 H850 Q720 660 750 600 Q770 550 660 518 Z");
        // The sails are moved to the hub before the yaw applies, so they turn together with the
        // mill.
        Stand(canvas, Buildings.Mill() + Buildings.Sails().At(Buildings.MillHub), 1075, 555, 330, yaw: 22);
        Stand(canvas, Plants.Tree(Pink), 70, 590, 250);
        Stand(canvas, Buildings.Cottage(Red, Teal, gableInFront: true), 255, 590, 310, yaw: -28);
        Stand(canvas, Plants.Tree(Orange.Mix(Gold, 0.3f)), 1235, 625, 260);

        canvas.Fill(Leaf, "M0 640 Q200 610 400 720 H0 Z M1280 630 Q1040 610 860 720 H1280 Z");
        Stand(canvas, Plants.Bush(Red), 90, 705, 130);
        Stand(canvas, Plants.Pumpkin(), 1150, 705, 105);
        Stand(canvas, Plants.Pumpkin(), 1075, 715, 70, yaw: 50);
        Stand(canvas, (Villager.Fox with { Tunic = Teal }).Whole, 950, 690, 210, yaw: 208);
    });

    private static void PaintSky(SKCanvas canvas)
    {
        // The gradient ends at 420, and Clamp carries its last colour on below that.
        canvas.DrawPaint(new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0), new(0, 420), [Sky, Sky.Mix(Cream, 0.6f), Cream.Mix(Gold, 0.25f)], SKShaderTileMode.Clamp),
        });
        canvas.DrawCircle(330, 330, 130, Painting.Brush(Cream, blur: 40));
        canvas.Dot(Cream.Mix(White, 0.6f), 330, 330, 62);
        foreach ((float x, float y, float size) in new[] { (170, 130, 34), (1080, 110, 42), (900, 270, 22) })
        {
            SKColor cloud = White.Mix(Cream, 0.4f);
            canvas.Tile(cloud, new SKRect(x - size * 2.6f, y, x + size * 2.6f, y + size), size / 2);
            canvas.Dot(cloud, x - size * 0.6f, y - size * 0.1f, size * 1.05f);
            canvas.Dot(cloud, x + size * 0.9f, y + size * 0.15f, size * 0.8f);
        }
    }

    /// <summary>Paints a model with its foot on a point.</summary>
    private static void Stand(SKCanvas canvas, Shape model, float x, float y, float size, float yaw = 0)
    {
        using SKBitmap picture = Snapshot.Take(model, (int)(size * 1.25f), yaw, pitch: 8);
        // Pixels run row by row, so the last visible one lies in the lowest used row, and dividing
        // by width and height gives its depth as a share. In a picture of 100 by 100, index 9050
        // gives 0.905, and the stamp starts that share of the size above y.
        float filled =
            (float)Array.FindLastIndex(picture.Pixels, pixel => pixel.Alpha > 0) / picture.Width / picture.Height;
        // The shadow goes first, so that the model covers its middle.
        canvas.DrawOval(x, y - size * 0.05f, size * 0.42f, size * 0.07f, Painting.Brush(Fir.WithAlpha(110), blur: 4));
        canvas.Stamp(picture, SKRect.Create(x - size / 2, y - size * filled, size, size));
    }
}
