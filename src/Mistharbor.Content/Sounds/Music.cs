/*
 * Holds the grooves, the tunes written on them, and the list of finished pieces with their names.
 * A tune joins a key, a scale, a tempo, a groove, a row with one number per bar and a melody, and
 * may name its own instruments. All takes some tunes directly and gets the chapter fights from
 * FightsOf, which passes five tunes through Arrange. Variants are made using with, which copies,
 * so the shared tunes stay as written. Static fields are initialised from top to bottom, so a
 * groove must stand above the tunes that use it.
 */
using static Mistharbor.Content.Instrument;
using static Mistharbor.Content.Tune;

namespace Mistharbor.Content;

/// <summary>The score. Each chapter plays the fight themes in its own key and on its own instruments.</summary>
static class Music
{
    /// <summary>
    /// FightsOf runs for 1 up to this number. At 4 it would add names ending in _4, arranged just
    /// like chapter 3, since Arrange has no case of its own for 4.
    /// </summary>
    const int Chapters = 3;

    /// <summary>
    /// One bar of accompaniment. The first two rows have one token per melody step and the next
    /// three have two characters per step, here 6 and 12, so a change of length has to reach all
    /// five. Snowfall and Jig have the same size; the other grooves have 8 and 16.
    /// </summary>
    static readonly Groove Sway = new(
        "1 - - 3, - -",
        "1 3 1' 2' 1' 3",
        "K.....t...t.",
        "K.....t.t.T.",
        "x.x.x.x.x.x.",
        0.4f
    );
    /// <summary>
    /// An eight-step bar. The third and fourth rows agree for their first 8 characters and part in
    /// the second half, where the fourth is busier.
    /// </summary>
    static readonly Groove Stroll = new(
        "1 - - 3, 1 - 3, -",
        "1 3 2' 3 1' 3 2' 3",
        "K...w...K.K.w...",
        "K...w...t.t.T.t.",
        "..x...x...x...xx",
        0.5f
    );
    static readonly Groove Snowfall = new(
        "1 - - - 3, -",
        "1 3 1' 2' 3' 2'",
        "K...........",
        "K.......t.t.",
        "....j...j...",
        0.45f
    );
    /// <summary>
    /// Here the third and fourth rows agree for 10 of their 16 characters before the fourth fills
    /// up.
    /// </summary>
    static readonly Groove Caravan = new(
        "1 - - 1 - - 3, -",
        "1 . 3 1' . 3 1' 3",
        "T.t...t.T...t...",
        "T.t...t.T.ttt.tt",
        "x..xx.x.x..xx.x.",
        0.6f
    );
    static readonly Groove Bellows = new(
        "1 - 3, - 1 - 3, -",
        ". 2' . 3 . 2' . 3",
        "K...A...K...A.w.",
        "K...A...K.A.A.A.",
        "..x...x...x...x.",
        0.6f
    );
    static readonly Groove March = new(
        "1 - . 1 3, - 1 -",
        "1 3 1' 3 1 3 1' 3",
        "T...t.t.T...S...",
        "T...t.t.S.SSS.S.",
        "x...x...x...x.x.",
        0.55f
    );
    /// <summary>
    /// Carries both Skirmish and Charge, so an edit here is heard in six chapter fights.
    /// </summary>
    static readonly Groove Gallop = new(
        "1 1 1' 1 1 1 3 1",
        "1' 3 2' 3 1' 3 2' 3'",
        "K...S..KK.K.S...",
        "K...S..KttttTTS.",
        "x.x.x.x.x.x.x.xx",
        0.75f
    );
    static readonly Groove Jig = new(
        "1 - 1 3, - 3,",
        "1 3 1' 2' 1' 3",
        "K...t.S...K.",
        "K.t.t.T.T.S.",
        "x.x.x.x.x.x.",
        0.75f
    );
    /// <summary>
    /// Carries Elite and Boss, so an edit here reaches seven pieces: three chapter versions of
    /// each, and the Elite that All lists directly.
    /// </summary>
    static readonly Groove War = new(
        "1 1 . 1 1 . 1 1'",
        "1 1' 3 1 1' 3 2' 1'",
        "K..TK.S.K..TK.St",
        "K.ttK.ttTTTTSSSS",
        "x.xxx.xxx.xxx.xx",
        0.9f
    );

    /// <summary>
    /// The melody's bars are parted by | and by line ends. Two lines of 8 make 16 bars, matching
    /// the 16 numbers in the row above, and each bar has 6 tokens to fit Sway. No instruments are
    /// named, so Tune's own defaults play. All also uses this tune slower and 2 lower, with Harp in
    /// the lead.
    /// </summary>
    static readonly Tune Title = new(
        69,
        Major,
        92,
        Sway,
        "1 5 6 4 1 5 4 5 6 3 4 1 4 5 1 5",
        """
        5, - 1 3 - 1 | 2 - - 5, - - | 6, - 1 3 - 5 | 4 - 3 1 - - | 5, - 1 3 - 5 | 5 - 6 5 - 2 | 4 - 3 1 - 3 | 2 - - - - .
        6 - - 6 7 1' | 7 - 5 3 - - | 4 - 5 6 - 1' | 5 - 3 1 - - | 6 - 5 4 - 3 | 2 - 3 2 - 7, | 1 - - - - - | . . . . . .
        """
    );

    /// <summary>
    /// Eight tokens a bar to fit Stroll, four bars a line. Title closes on an empty bar, but this
    /// melody fills the second half of its last bar with four notes.
    /// </summary>
    static readonly Tune Meadow = new(
        67,
        Major,
        98,
        Stroll,
        "1 4 1 5 6 4 5 1 4 5 3 6 2 5 1 5",
        """
        3 - 5 - 5 6 5 3 | 4 - 6 - 6 - - . | 5 - 3 1 3 - 5 3 | 2 - - - . . 1 2
        3 - 6 - 6 7 1' 6 | 6 - 4 - 1 - 4 6 | 5 - 4 3 2 - 3 2 | 1 - - - - - . .
        6 - - 1' 1' - 6 - | 7 - - 5 2 - 5 - | 5 - 7 - 7 1' 7 5 | 6 - 3 - - - . .
        4 - 6 - 2' - 1' 6 | 7 - 5 - 2 3 4 2 | 3 - 1 - - - - . | . . . . 5, 6, 7, 2
        """
    );

    static readonly Tune Snow = new(
        71,
        Minor,
        84,
        Snowfall,
        "1 6 3 7 1 4 6 5 6 7 3 1 4 6 7 7",
        """
        5 - - - 3 2 | 1 - - - 3 - | 5 - - - 7 5 | 4 - - - - . | 5 - - - 1' 7 | 6 - - - 4 - | 3 - 1 - 3 4 | 2 - - - - .
        1' - - - 6 1' | 2' - - - 7 - | 7 - 5 - 3 5 | 5 - - - - . | 6 - - - 5 4 | 3 - - - 1 3 | 2 - - - 7, - | 2 - - - . .
        """
    )
    {
        Lead = Bell,
        Descant = Flute,
    };

    /// <summary>
    /// Names Lead, Plucked and Descant itself and never passes through Arrange, so these settings
    /// stand as written in ditu03.
    /// </summary>
    static readonly Tune Dunes = new(
        64,
        Desert,
        104,
        Caravan,
        "1 1 2 1 4 4 2 1 4 7 2 1 4 2 7 1",
        """
        1 - 3 4 5 - - - | 6 5 4 3 5 - - . | 4 - 6 - 4 3 2 - | 3 2 1 - - - . .
        4 - 6 7 1' - - - | 2' 1' 7 6 1' - 6 - | 6 5 4 - 2 - 4 - | 3 - - - - - . .
        1' - - 6 4 - 6 1' | 7 - - 4 2 - 4 7 | 6 - 5 6 4 - 2 4 | 5 - - - - - . .
        4 5 6 - 1' - 6 - | 6 5 4 - 2 - - 4 | 4 3 2 - 7, - 2 - | 1 - - - - - . .
        """
    )
    {
        Lead = Reed,
        Plucked = Lute,
        Descant = Harp,
    };

    static readonly Tune Smithy = new(
        65,
        Major,
        108,
        Bellows,
        "1 1 4 1 1 6 2 5 4 4 1 6 2 5 1 1",
        """
        1 . 1 2 3 . 1 . | 5 - 3 - 1 - . . | 4 . 4 5 6 . 4 . | 5 - - - 3 - . .
        1 . 1 2 3 . 5 . | 6 - 3 - 1 - 3 - | 4 3 2 . 6, . 2 . | 5, - 7, - 2 - . .
        6 - - 5 4 . 6 . | 1' - 6 - 4 - . . | 5 - - 4 3 . 5 . | 6 - 3 - 1 - . .
        2 3 4 . 6 . 4 . | 5 4 2 . 7, . 2 . | 1 - 3 - 1 - - . | . . . . . . . .
        """
    )
    {
        Lead = Reed,
        Plucked = Marimba,
        Descant = Marimba,
    };

    static readonly Tune Lodge = new(
        62,
        Dorian,
        100,
        March,
        "1 1 7 1 3 7 4 1 3 7 1 5 3 4 7 1",
        """
        1 - - 5, 1 - 3 - | 5 - - - 3 - 1 - | 2 - - 7, 2 - 4 - | 3 - 2 - 1 - - .
        3 - - 4 5 - 7 - | 7 - - - 4 - 2 - | 4 - 6 - 5 - 4 - | 5 - - - - - . .
        7 - - 5 3 - 5 - | 7 - - 4 2 - 4 - | 5 - 1' - 5 - 3 - | 2 - - - 5, - - .
        3 - - 4 5 - 3 - | 4 - - 5 6 - 4 - | 4 - 2 - 7, - 2 - | 1 - - - - - . .
        """
    )
    {
        Lead = Horn,
        Plucked = Lute,
        Descant = Flute,
    };

    /// <summary>
    /// Names only Plucked, because Arrange picks Lead and Descant for each chapter. The Lute
    /// remains in chapters 1 and 3; chapter 2 puts Harp in its place.
    /// </summary>
    static readonly Tune Skirmish = new(
        67,
        Dorian,
        138,
        Gallop,
        "1 1 7 7 3 4 5 5 3 7 4 1 3 7 4 5",
        """
        1 - 5, 1 3 - 1 3 | 5 - 4 3 4 - 3 1 | 2 - 7, 2 4 - 2 4 | 7 - 6 5 4 - - .
        5 - 3 5 7 - 5 3 | 6 - 4 6 1' - 6 4 | 5 - 7 - 2' - 1' 7 | 5 - - - . 2 3 4
        5 - - - 7 - 5 - | 4 - - - 2 - 4 - | 6 - - 5 4 - 6 - | 5 - - - 1 - 3 4
        5 - - - 7 - 1' - | 2' - - 1' 7 - 4 - | 6 - 5 4 1' - 6 - | 5 - 4 - 2 - 7, -
        """
    )
    {
        Plucked = Lute,
    };

    /// <summary>
    /// Twice as long as the other tunes: four lines of 8 bars, with 32 numbers to match. All also
    /// lists it directly with Horn and key 62, and that version skips Arrange.
    /// </summary>
    static readonly Tune Chase = new(
        66,
        Minor,
        168,
        Jig,
        "1 1 7 7 1 1 6 7 1 1 7 7 6 7 1 1 3 3 7 7 4 4 5 5 3 3 7 7 6 7 1 1",
        """
        1 2 3 5 - 3 | 1' - 5 3 2 1 | 7, 1 2 4 - 2 | 7 - 4 2 1 7, | 1 2 3 5 - 3 | 1' - 7 1' - 5 | 6 5 6 3 - 6 | 7 - 4 2 - .
        1 2 3 5 - 3 | 1' - 5 3 4 5 | 7 - 4 2 3 4 | 7 1' 2' 7 - 4 | 6 - 3 1 2 3 | 4 - 2 7, 1 2 | 1 - - 5, - - | 1 - - . . .
        5 - - 7 - - | 3' - 2' 7 - 5 | 4 - - 7 - - | 2' - 1' 7 - 4 | 6 - - 1' - - | 6 5 4 1 - 4 | 5 - 7 2' - 7 | 5 - - - - .
        5 - - 7 - - | 3' - 2' 3' - 7 | 2' - - 7 - - | 4 5 6 7 - 4 | 6 - 5 3 - 1 | 2 3 4 2 - 7, | 1 - - 3 - 2 | 1 - - . . .
        """
    )
    {
        Plucked = Lute,
    };

    /// <summary>
    /// Its key of 64 becomes 64, 66 and 62 in chapters 1 to 3. The Marimba gives way to Harp in
    /// chapter 2 only.
    /// </summary>
    static readonly Tune Charge = new(
        64,
        Minor,
        146,
        Gallop,
        "1 6 7 1 1 6 7 5 4 1 6 3 4 1 6 7",
        """
        5 - - 5 - - 3 5 | 6 - - 3 - - 1 3 | 4 - - 2 - - 7, 2 | 3 2 1 - 5, - . .
        5 - - 5 - - 1' 7 | 6 - - 1' - - 6 5 | 4 - - 7 - - 4 2 | 5 - - - - - . .
        6 - 4 - 1' - 6 - | 5 - 3 - 1 - 3 5 | 6 - - 5 6 - 1' - | 7 - 5 - 3 - . .
        4 5 6 - 1' - 2' - | 3' - 2' - 1' - 5 - | 6 - 1' - 6 5 3 - | 4 - 2 - 7, - 2 4
        """
    )
    {
        Plucked = Marimba,
    };

    /// <summary>
    /// Arrange replaces the Descant in each chapter version, so Fiddle keeps that part only in the
    /// faster piece that All lists directly, where it takes the Lead as well.
    /// </summary>
    static readonly Tune Elite = new(
        63,
        Minor,
        144,
        War,
        "1 1 6 7 1 1 4 5 6 6 7 7 4 6 5 5",
        """
        1 . 1 3 - 1 5 - | 4 3 2 3 - 1 - . | 1 . 1 3 - 1 6 - | 7 - 4 - 2 - - .
        1 . 1 3 - 1 5 - | 1' - 7 5 - 3 - . | 4 . 4 6 - 4 1' - | 7 - 5 - 2 - - .
        6 - - - 1' - - - | 3' - 2' 1' - 6 - . | 7 - - - 2' - - - | 2' - 1' 7 - 4 - .
        6 - 5 4 - 6 1' - | 1' - 7 6 - 3 6 - | 5 - - 7 - - 2' - | 7 - 5 - 2 - 7, -
        """
    )
    {
        Plucked = Lute,
        Descant = Fiddle,
    };

    /// <summary>
    /// Already in HarmonicMinor, so chapter 3 moves its key but leaves its scale alone. The keys
    /// come out as 62, 64 and 60.
    /// </summary>
    static readonly Tune Boss = new(
        62,
        HarmonicMinor,
        154,
        War,
        "1 1 6 5 1 1 4 5 4 1 6 5 4 1 5 5",
        """
        1 - - - - - 2 3 | 5 - - 3 - - 1 - | 6 - - - - - 5 6 | 7 - - 5 - - 2 -
        1' - - - - - 7 1' | 3' - - 1' - - 5 - | 6 - - 4 - - 1' - | 7 - - - 5 - . .
        4 4 . 6 6 . 1' - | 3 3 . 5 5 . 1' - | 3' - 2' 1' - 6 1' - | 2' - - 7 - - 5 -
        4 4 . 6 6 . 2' - | 3' - 2' 1' - 5 1' - | 7 - 1' 2' - 7 5 - | 6 5 4 3 2 - 7, -
        """
    )
    {
        Plucked = Lute,
        Descant = Fiddle,
    };

    /// <summary>Every piece, with the names that the game plays it by.</summary>
    public static IEnumerable<(Tune Tune, string[] Names)> All =>
        [
            (Title, ["title"]),
            (Title with { Lead = Harp, Tempo = 80, Key = 67 }, ["manhuabgm"]),
            (Meadow, ["ditu01"]),
            (Snow, ["ditu02"]),
            (Dunes, ["ditu03"]),
            (Smithy, ["tiejiangpu"]),
            (Lodge, ["jingjimulu"]),
            (Chase with { Lead = Horn, Key = 62 }, ["shouliechang01", "jingji", "zhandou", "zhandou001"]),
            (Elite with { Lead = Fiddle, Tempo = 152 }, ["shouliechang02", "zhandou02", "zhandou002"]),
            .. Enumerable.Range(1, Chapters).SelectMany(FightsOf),
        ];

    /// <summary>
    /// Gives five pieces for a chapter, named by kind and chapter number, such as zhandou01_2.
    /// Elite and Boss set Lead to Horn after Arrange has run; the other way round, Arrange would
    /// overwrite the Horn.
    /// </summary>
    static IEnumerable<(Tune, string[])> FightsOf(int chapter) =>
        [
            (Arrange(Skirmish, chapter), [$"zhandou01_{chapter}"]),
            (Arrange(Chase, chapter), [$"zhandou02_{chapter}"]),
            (Arrange(Charge, chapter), [$"zhandou03_{chapter}"]),
            (Arrange(Elite, chapter) with { Lead = Horn }, [$"jingyin_{chapter}"]),
            (Arrange(Boss, chapter) with { Lead = Horn }, [$"wang_{chapter}"]),
        ];

    /// <summary>
    /// Returns a copy of the tune with the chapter's key and instruments; the melody, tempo and
    /// groove stay. Skirmish, in key 67, is heard in 67, 69 and 65. Chapter 3 also changes the
    /// scale, so the same written melody is read in HarmonicMinor. The last case takes any number
    /// other than 1 and 2, and like the first it leaves Plucked as the tune has it.
    /// </summary>
    static Tune Arrange(Tune tune, int chapter) =>
        chapter switch
        {
            1 => tune with { Lead = Fiddle, Descant = Flute },
            2 => tune with { Key = tune.Key + 2, Lead = Flute, Descant = Bell, Plucked = Harp },
            _ => tune with { Key = tune.Key - 2, Scale = HarmonicMinor, Lead = Reed, Descant = Lute },
        };
}
