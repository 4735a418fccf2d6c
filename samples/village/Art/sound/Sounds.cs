/*
 * Builds the music and the sound effects as Tracks, by mixing voices into them. Waltz walks the
 * table of bars and places a bass note on the first beat, a chord on the other two and the melody
 * over them. Notes are numbers in semitones, as Pluck takes them, and times are seconds from the
 * track's start.
 */
namespace Village;

internal static class Sounds
{
    private const float Beat = 0.44f;
    /// <summary>
    /// Marks a beat without melody; Waltz skips it, so it never reaches Pluck as a note.
    /// </summary>
    private const int Rest = 0;

    /// <summary>Each bar's bass note, the third above it in semitones, and three beats of melody.</summary>
    private static readonly (int Root, int Third, int[] Melody)[] Bars =
    [
        (53, 4, [72, Rest, 69]), (53, 4, [77, 76, 72]), (46, 4, [74, Rest, 77]), (53, 4, [72, Rest, Rest]),
        (55, 3, [70, 74, 70]), (50, 3, [69, 65, 69]), (55, 3, [67, 69, 70]), (48, 4, [67, Rest, Rest]),
        (53, 4, [69, 72, 77]), (45, 3, [81, Rest, 76]), (46, 4, [77, 79, 74]), (53, 4, [72, Rest, 69]),
        (55, 3, [70, 74, 79]), (48, 4, [76, 72, 67]), (53, 4, [65, Rest, Rest]), (48, 4, [Rest, 67, 70]),
    ];

    public static Track Waltz()
    {
        // Sixteen bars of three beats at 0.44 s make 21.12 s. The last bar's bass rings past that
        // and wraps round to the start.
        var track = new Track(Bars.Length * 3 * Beat);
        foreach ((int bar, (int root, int third, int[] melody)) in Bars.Index())
        {
            track.Pluck(bar * 3 * Beat, root, level: 0.17, ring: 2);
            for (int beat = 0; beat < 3; beat++)
            {
                double start = (bar * 3 + beat) * Beat;
                // The fifth, then the third an octave up 0.02 s later, like a strum. A root of 53
                // with a third of 4 gives 60 and 69.
                if (beat > 0)
                    track.Pluck(start, root + 7, 0.05, 0.8).Pluck(start + 0.02, root + 12 + third, 0.045, 0.8);
                // The second pluck is a faint echo of the same note, 0.33 s later.
                if (melody[beat] != Rest)
                    track.Pluck(start, melody[beat], 0.16, 2.2).Pluck(start + Beat * 0.75, melody[beat], 0.025, 2);
            }
        }

        return track;
    }

    /// <summary>In the order of their ids in Lua/src/Sound.lua: click, swing, smash, coin, jump.</summary>
    public static Track[] Effects() =>
    [
        new Track(0.1f).Pluck(0, 79, 0.3, 0.09),
        new Track(0.25f).Hiss(0.24, share => 0.6 * Math.Pow(Math.Sin(Math.PI * share), 2), share => 0.08 + 0.4 * share),
        new Track(0.3f).Hiss(0.29, share => 0.8 * Math.Exp(-6 * share), _ => 0.3)
            .Add(0, 0.25, time => 0.5 * Math.Exp(-16 * time) * Math.Sin(Math.Tau * (170 - 200 * time) * time)),
        new Track(0.6f).Pluck(0, 84, 0.22, 0.3).Pluck(0.08, 89, 0.25, 0.5),
        new Track(0.25f)
            .Add(0, 0.24, time => 0.3 * Math.Exp(-7 * time) * Math.Sin(Math.Tau * (260 + 900 * time) * time)),
    ];
}
