/*
 * Describes each effect as a function that builds a short score from the shared instruments, kept
 * in a table by name. AudioContent walks the table and puts a clip for each entry in the catalog
 * under the audio folder, handing over the function rather than a finished score. Each recipe
 * starts from Dry or Roomy, which set the loudness and the echo, and then chains its notes onto
 * that score. Changing a key therefore changes the path under which the effect is found.
 */
using Garage.Engine.Audio.Synthesis;
using static Garage.Content.Audio.Instruments;

namespace Garage.Content.Audio;

/// <summary>Every sound effect by name. The tuned ones keep to C major, so that they agree with the music.</summary>
public static class SoundEffects
{
    /// <summary>
    /// These four names are also keys of Recipes, so other code can refer to them without repeating
    /// the text.
    /// </summary>
    public const string CoinLanding = "coin_land";
    public const string DiamondLanding = "diamond_land";
    public const string CountTick = "count_tick";
    public const string SponsorJingle = "sponsor_jingle";

    /// <summary>
    /// After the notes, Run takes the start, the step from note to note, the length of each, and a
    /// level that may be left out; Glide takes two pitches, then start, length and level. Times are
    /// in seconds from the start of the effect. A step of 0 sounds the notes together: in
    /// ui_evolution three horn notes start at 0, 0.13 and 0.26, and a chord follows on the same
    /// pulse at 0.39. Keys are case-sensitive, and a repeated key would silently replace the
    /// earlier recipe, because the entries are set through the indexer.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Score>> Recipes { get; } =
        new Dictionary<string, Func<Score>>
        {
            ["ui_click"] = () => Dry(0.28f).Glide(Blip, 620, 880, 0, 0.045f),
            ["TapUI"] = () => Dry(0.3f).Glide(Blip, 380, 1150, 0, 0.08f),
            ["switch_tab"] = () => Dry(0.28f).Run(Wood, "E5 A5", 0, 0.05f, 0.05f),
            ["ui_open_popup"] = () =>
                Dry(0.28f).Glide(Whoosh, 500, 2200, 0, 0.12f, 0.3f).Run(Marimba, "G4 D5", 0.04f, 0.07f, 0.1f),
            // Told from the opening by more than its direction: a dry knock and a falling blip, with no air in it.
            ["ui_close_popup"] = () =>
                Dry(0.24f).Play(Wood, "G3", 0, 0.05f, 0.9f).Glide(Blip, 760, 330, 0.03f, 0.07f, 0.5f),
            ["ui_button_click"] = () =>
                Dry(0.36f).Play(Wood, "C4", 0, 0.04f, 0.8f).Run(Marimba, "C5 E5 G5", 0, 0.04f, 0.1f),
            ["click"] = () => Dry(0.3f).Run(Metal, "A5 B5 C6", 0, 0.035f, 0.03f),
            ["tap_hit"] = () => Dry(0.4f).Glide(Thump, 220, 90, 0, 0.1f).Play(Metal, "D5", 0, 0.12f, 0.6f),
            ["tap_miss"] = () => Dry(0.3f).Run(Wood, "E4 C4", 0, 0.09f, 0.08f),
            [CountTick] = () => Dry(0.25f).Play(Wood, "C6", 0, 0.05f),

            ["get_cash"] = () =>
                Dry(0.3f).Play(Brush, 5200, 0, 0.03f, 0.2f).Play(Bell, "G5", 0, 0.03f).Play(Bell, "C6", 0.07f, 0.22f),
            [CoinLanding] = () => Dry(0.16f).Play(Metal, "G6", 0, 0.08f),
            [DiamondLanding] = () => Dry(0.18f).Run(Bell, "E6 B6", 0, 0.03f, 0.06f),
            ["purchase"] = () =>
                Roomy(0.5f)
                    .Run(Metal, "C5 G4", 0, 0.07f, 0.05f)
                    .Run(Bell, "E6 G6 C7", 0.18f, 0.015f, 0.5f, 0.6f)
                    .Run(Keys, "C4 G4 E5", 0.18f, 0, 0.5f, 0.4f),
            ["BuffShow"] = () =>
                Roomy(0.3f).Glide(Whistle, "G5", "E6", 0, 0.12f).Glide(Whistle, "A5", "G6", 0.2f, 0.14f),
            ["area_unlock"] = () =>
                Roomy(0.55f)
                    .Glide(Thump, 160, 55, 0, 0.2f, 1.4f)
                    .Run(Marimba, "C4 G4 C5 E5 G5", 0.05f, 0.065f, 0.2f)
                    .Run(Bell, "C6 E6 G6", 0.4f, 0.03f, 0.5f, 0.5f),
            ["ui_evolution"] = () =>
                Roomy(0.6f)
                    .Run(Horn, "G4 C5 E5", 0, 0.13f, 0.07f)
                    .Run(Horn, "F4 A4 F5", 0.39f, 0, 0.16f, 0.6f)
                    .Run(Horn, "C4 E4 C5 G5", 0.66f, 0, 0.7f, 0.55f)
                    .Glide(Thump, 130, 60, 0.66f, 0.25f)
                    .Run(Bell, "C6 E6 G6 C7", 0.7f, 0.08f, 0.3f, 0.35f),
            ["star_up"] = () =>
                Roomy(0.45f)
                    .Glide(Whistle, "G5", "C6", 0, 0.14f, 0.5f)
                    .Run(Bell, "C6 E6 G6 C7", 0.06f, 0.07f, 0.45f, 0.8f)
                    .Run(Keys, "C4 G4 E5", 0.06f, 0, 0.6f, 0.35f),
            [SponsorJingle] = () =>
                Roomy(0.35f).Run(Marimba, "E5 G5 A5 G5 C6", 0, 0.15f, 0.2f).Run(Keys, "C4 E4 A4", 0.6f, 0, 0.6f, 0.4f),

            ["Cardbox_falling_down"] = () =>
                Dry(0.5f)
                    .Glide(Whistle, 1400, 420, 0, 0.3f, 0.3f)
                    .Glide(Thump, 170, 55, 0.34f, 0.18f)
                    .Run(Wood, "A3 D4", 0.34f, 0.16f, 0.06f, 0.5f),
            ["cardbox_clicked"] = () => Dry(0.4f).Run(Wood, "G3 C4 A3 E4", 0, 0.045f, 0.05f),
            ["Cardbox_click_open"] = () =>
                Roomy(0.45f)
                    .Glide(Blip, 200, 700, 0, 0.07f, 1.5f)
                    .Glide(Whoosh, 900, 5000, 0, 0.3f, 0.2f)
                    .Run(Bell, "G5 A5 C6 D6 E6 G6 A6", 0.06f, 0.045f, 0.15f, 0.5f),
            ["Card_click_turn"] = () =>
                Dry(0.3f).Glide(Whoosh, 500, 1600, 0, 0.09f, 0.35f).Play(Marimba, "A5", 0.07f, 0.1f, 0.7f),
            ["Card_click_stash"] = () =>
                Dry(0.3f).Glide(Whoosh, 700, 250, 0, 0.22f, 0.12f).Run(Marimba, "G4 C4", 0.06f, 0.09f, 0.12f),
            ["Card_click_open"] = () =>
                Dry(0.28f).Glide(Whoosh, 400, 1200, 0, 0.06f, 0.3f).Run(Keys, "D5 A5", 0.03f, 0.06f, 0.06f),
            ["card_upgrade"] = () =>
                Roomy(0.45f)
                    .Run(Marimba, "C5 E5 G5 C6", 0, 0.07f, 0.12f)
                    .Run(Bell, "E6 G6", 0.3f, 0.05f, 0.4f, 0.5f)
                    .Glide(Thump, 150, 70, 0.28f, 0.12f, 0.6f),
            ["Card_click_close"] = () =>
                Dry(0.25f).Run(Keys, "G5 D5", 0, 0.06f, 0.04f).Glide(Whoosh, 1000, 350, 0.08f, 0.08f, 0.3f),
        };

    /// <summary>What every effect's peak is raised by, so that the effects sit over the music, with room below full scale.</summary>
    const float Lift = 2.2f;

    /// <summary>
    /// The ceiling after the lift. It is reached from a peak of about 0.314, so recipes that ask
    /// for 0.36, 0.5 or 0.6 all come out equally at 0.69, and raising their number further changes
    /// nothing.
    /// </summary>
    const float LoudestPeak = 0.69f;

    /// <summary>
    /// Sets no Room, which leaves the score's default; used for the short clicks, knocks and ticks.
    /// </summary>
    static Score Dry(float peak) => new() { Peak = Lifted(peak) };

    /// <summary>
    /// Has a little more room than the music's 0.2, for the longer and more festive effects.
    /// </summary>
    static Score Roomy(float peak) => new() { Peak = Lifted(peak), Room = 0.25f };

    /// <summary>
    /// Lifts first and caps afterwards, so quiet effects keep their proportions: 0.16 becomes 0.352
    /// and 0.28 becomes 0.616, while 0.5 would be 1.1 and is held at 0.69.
    /// </summary>
    static float Lifted(float peak) => MathF.Min(peak * Lift, LoudestPeak);
}
