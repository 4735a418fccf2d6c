/*
 * Paints six chat pictures into one atlas, on the 24 by 24 grid that AddIcon scales to Size. The
 * local Face method draws the shared disc and lines, then lets its callback add the eyes or other
 * details on top.
 */
namespace Village;

/// <summary>The pictures for "#01" to "#06" in a chat line.</summary>
internal static class Emoji
{
    private const int Size = 26;

    public static Atlas Paint()
    {
        // Six sprites of 26 with gaps of 2 end at x 170 and y 30, so they fill the only row. A
        // seventh would make Atlas throw unless the picture grows.
        var atlas = new Atlas(176, 32);
        void Face(string name, string lines, Action<SKCanvas> finish) => atlas.AddIcon(name, Size, canvas =>
        {
            // The larger, lower orange disc shows as a rim beneath the gold one.
            canvas.Dot(Orange, 12, 12.4f, 11.2f);
            canvas.Dot(Gold, 12, 11.6f, 10.8f);
            canvas.Stroke(Ink, 1.7f, lines);
            finish(canvas);
        });

        Face("01", "M7 14 Q12 19.5 17 14", Eyes);
        Face("02", "M6 10 Q8 7 10 10 M14 10 Q16 7 18 10", canvas =>
            canvas.Fill(Ink, "M6.5 13 H17.5 A5.5 6 0 0 1 6.5 13"));
        Face("03", "M14 9.5 H18 M8 15 Q13 19 17 13.5", canvas => canvas.Dot(Ink, 8.5f, 9.5f, 1.6f));
        Face("04", "M8 17 Q12 13 16 17", canvas =>
        {
            Eyes(canvas);
            canvas.Fill(Sky, "M18.5 11 L20.5 15 A2.2 2.2 0 1 1 16.5 15 Z");
        });
        Face("05", "M12 13.5 A2 2.5 0 0 1 12 18.5 A2 2.5 0 0 1 12 13.5", Eyes);
        atlas.AddIcon("06", Size, canvas =>
            canvas.Fill(Red, "M12 22 C-6 10 5 -3 12 6.5 C19 -3 30 10 12 22"));
        return atlas;
    }

    private static void Eyes(SKCanvas canvas)
    {
        canvas.Dot(Ink, 8.5f, 9.5f, 1.6f);
        canvas.Dot(Ink, 15.5f, 9.5f, 1.6f);
    }
}
