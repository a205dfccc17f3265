/*
 * Runs the game, or a scene written for one test, as a process of its own on a virtual display,
 * and judges it from outside: by the lines it says, its exit code, its errors, the pixels on the
 * display and the files it leaves. A test starts a display and then the process, waits for a line
 * that shows the process is ready, sends input with xdotool where it needs any, and awaits the
 * end. Waiting comes before input, as nothing else tells when the window can take it. The display,
 * the process and the test meet in one temporary folder, which holds the save, the log and, where
 * asked for, the screen itself.
 */
using Garage.Desktop.Hosting;
using Garage.Desktop.Saving;
using Garage.Tools;

namespace Garage.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Places on the display in pixels. The first test finds the button's face at (960, 300) and
    /// the ground at (960, 800), and other tests aim their clicks at the ground there, so a layout
    /// that moves either one breaks more than the pixel checks.
    /// </summary>
    const int MiddleX = 960;
    const int ButtonY = 300;
    const int GrassY = 800;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's save or
    /// log, while the processes within one test share the folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("garage-").FullName;

    /// <summary>
    /// Runs after the test method has returned, and so after its using declarations have let go of
    /// the game and the display that work in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public async Task The_window_draws_counts_twenty_instant_clicks_and_saves_when_it_is_terminated()
    {
        // With -fbdir the display keeps its screen in a file in the folder, where PixelOnScreen
        // reads it.
        using var display = new VirtualDisplay("-fbdir", folder);
        using var game = Start(display);
        await game.ReadUntil("ready");

        Assert.Equal((Color32)Program.ButtonFace, PixelOnScreen(MiddleX, ButtonY));
        Assert.Equal((Color32)Program.Ground, PixelOnScreen(MiddleX, GrassY));

        // The clicks follow each other with no delay, so that several may fall within one frame.
        // The count reaches 20 only if none of them is lost or merged with another.
        await ChildProcess.Run("xdotool", $"mousemove {MiddleX} {ButtonY} click --repeat 20 --delay 0 1", display);
        await game.ReadUntil("clicks 20");
        // Waiting here is for the kill command alone. The game goes on by itself until End below
        // sees it out.
        using (var kill = new ChildProcess("sh", ["-c", $"kill -TERM {game.Id}"]))
            await kill.End();

        // The lines given at the end are those that ReadUntil has not already taken: "ready" and
        // "clicks 20" are gone, and only what the signal brought about is left.
        var (code, lines, _) = await game.End();
        Assert.Equal(0, code);
        Assert.Equal(["paused", "quit"], lines);
        // Read once the process has ended, so this is the save as the game left it on its way out.
        Assert.Equal(20, new SaveFile(folder).Load().Store.GetInt("clicks"));
    }

    [LinuxFact]
    public async Task The_wheel_and_the_keys_reach_the_game_which_can_photograph_itself()
    {
        using var display = new VirtualDisplay();
        using var game = Start(display);
        await game.ReadUntil("ready");

        // Each input is answered before the next is sent, as the later ones build on the state the
        // earlier ones left. Button 4 is how X reports a turn of the wheel away from the user.
        foreach (
            var (input, heard) in new[]
            {
                ("click 4", "wheel 1"),
                ("click 1", "editing"),
                ("key f", "typed f"),
                ("key Escape", "back, upright: True"),
            }
        )
        {
            await ChildProcess.Run("xdotool", $"mousemove {MiddleX} {GrassY} {input}", display);
            await game.ReadUntil(heard);
        }
    }

    [LinuxFact]
    public async Task A_new_game_opens_on_the_welcome_and_a_click_dismisses_it()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OfTests([Program.Game], display, folder);

        await DismissTheWelcome(game, display);
    }

    [LinuxFact]
    public async Task A_new_game_names_its_device_reads_its_texts_and_saves_its_settings_without_the_system_cipher_library()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OfTests([Program.Game], display, folder);
        await DismissTheWelcome(game, display);
        // The save is awaited so that the code that writes it has run: a library loaded only for
        // saving would otherwise be missed. The game must still be running afterwards, as its
        // memory map is there only while it lives.
        var save = new SaveFile(folder).Newest;
        while (!File.Exists(save))
            await Task.Delay(100);

        // The cipher library and its native parts stay mapped for good once loaded, some 6 MB of the game's memory.
        var mapped = File.ReadAllText($"/proc/{game.Id}/maps");
        // The map names each file loaded into the process, so the managed library and the native
        // one are looked for by name.
        Assert.DoesNotContain("System.Security.Cryptography", mapped);
        Assert.DoesNotContain("libcrypto", mapped);
    }

    [LinuxFact]
    public async Task A_covered_window_draws_nothing_while_the_game_runs_on_and_draws_again_once_in_view_and_a_late_frame_waits_only_until_the_next_two_are_drawn_but_the_first_is_shown_at_once()
    {
        using var display = new VirtualDisplay();
        // The process plays its whole scene without input and ends by itself, telling at each
        // stage how many frames it drew and how many wait.
        using var game = ChildProcess.OfTests([Program.Covered], display, folder);

        var (code, lines, errors) = await game.End();

        Assert.True(code == 0, errors);
        const int covered = CoveredWindow.CoveredFrames;
        // Only the lines that carry counts are compared, in order, so other output does no harm.
        // The covered stage says 0 of its full number of frames, which tells a game that runs on
        // undrawn from one that has stopped.
        Assert.Equal(
            [
                "started: 0 waiting",
                "in view: drew 5 of 5",
                $"covered: drew 0 of {covered}",
                "uncovered: drew 1 of 1",
                "with time to spare: drew 3 of 3, 0 waiting",
                "with little time to spare: drew 3 of 3, 0 waiting",
                "late: drew 3 of 3, 2 waiting",
                "quit: 0 waiting",
            ],
            lines.Where(line => line.Contains(": drew ") || line.Contains(" waiting"))
        );
    }

    [LinuxFact]
    public async Task What_stands_still_and_what_moves_both_shade_the_ground_slanted_edges_are_smooth_a_large_mesh_is_drawn_whole_a_picture_can_be_taken_again_with_the_shadows_right_after_it_and_a_text_is_seen_where_it_stands()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OfTests([Program.Shadows], display, folder);

        var (code, lines, errors) = await game.End();

        Assert.True(code == 0, errors);
        // Lines that say False are kept along with those that say True, so a check that fails
        // shows up in its own place in the list.
        Assert.Equal(
            [
                "still shadow: True",
                "moving shadow: True",
                "resting shadow: True",
                "smooth edges: True",
                "large mesh: True",
                "laid on the ground: True",
                "no shadow left behind: True",
                "no resting shadow left behind: True",
                "same picture again: True",
                "still shadow after a picture: True",
                "text where it stands: True",
            ],
            lines.Where(line => line.Contains(": True") || line.Contains(": False"))
        );
    }

    [LinuxFact]
    public async Task Once_the_view_holds_the_scenery_leaves_out_the_triangles_that_win_no_pixel_and_the_picture_stays_the_same() =>
        // The tile under the roof, and the one laid first under the other: two triangles each.
        Assert.Equal(
            ["left out: 4", "same picture: True", "the one laid on the other seen: True"],
            (await Said(Program.Tiles)).Where(line => line.Contains(": "))
        );

    [LinuxFact]
    public async Task Behind_a_screen_that_hides_it_the_world_is_readied_before_it_is_drawn_and_shows_with_nothing_left_to_ready()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OfTests([Program.Readied], display, folder);

        var (code, lines, errors) = await game.End();

        Assert.True(code == 0, errors);
        Assert.Equal(
            ["hidden, readied first: True", "hidden, then drawn: True", "shown, nothing left: True"],
            lines.Where(line => line.Contains(": True") || line.Contains(": False"))
        );
    }

    [LinuxFact]
    public async Task Every_frame_shows_the_widgets_as_they_are_from_the_top_of_the_window_to_its_foot() =>
        await InEveryFrame(Program.Bands, readsScreen: false, "whole", "veiled", "counted");

    [LinuxFact]
    public async Task Frames_that_come_late_each_show_their_own_widgets_in_the_window()
    {
        var lines = await InEveryFrame(Program.LateBands, readsScreen: true, "whole", "counted");
        // The number is cut from behind the label: "with the buttons: 40" gives 40. Single also
        // fails the test if the line is missing or said twice.
        var shown = int.Parse(
            Assert.Single(lines, line => line.StartsWith("with the buttons: "))["with the buttons: ".Length..]
        );
        // The buttons blink, so about every other frame shows them, whichever frame the window shows.
        Assert.InRange(shown, PaintedBands.Frames / 3, PaintedBands.Frames * 2 / 3);
    }

    [LinuxFact]
    public async Task Frames_that_come_late_draw_a_rim_of_light_round_its_mesh_and_not_over_it() =>
        await InEveryFrame(Program.LateHalo, readsScreen: true, "rimmed");

    [LinuxFact]
    public async Task Once_the_world_is_gone_the_window_and_its_pictures_show_the_widgets_over_black_and_not_the_last_scene() =>
        await InEveryFrame(Program.BandsWithoutWorld, readsScreen: true, "pictured", "shown");

    /// <summary>Runs a process of the tests to its end, and gives what it said.</summary>
    async Task<IReadOnlyList<string>> Said(string process)
    {
        // Sends no input, so it suits only processes that end by themselves. Their errors become
        // the message of a failed assertion.
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OfTests([process], display, folder);
        var (code, lines, errors) = await game.End();
        Assert.True(code == 0, errors);
        return lines;
    }

    /// <summary>Runs a column of widgets to its end, and asks that each of the counts it names hold in every frame.</summary>
    /// <param name="readsScreen">Whether the process reads what the display shows, which the display then keeps in a file.</param>
    async Task<IReadOnlyList<string>> InEveryFrame(string process, bool readsScreen, params string[] counts)
    {
        // The folder goes to the display and to the process alike, so the process can find the
        // screen file that the display writes.
        using var display = readsScreen ? new VirtualDisplay("-fbdir", folder) : new VirtualDisplay();
        using var game = ChildProcess.OfTests([process], display, folder);

        var (code, lines, errors) = await game.End();

        Assert.True(code == 0, errors);
        // For the count "whole" the line must read "whole: N of N", N being PaintedBands.Frames,
        // so a single bad frame fails the test.
        foreach (var count in counts)
            Assert.Contains($"{count}: {PaintedBands.Frames} of {PaintedBands.Frames}", lines);
        return lines;
    }

    [LinuxFact]
    public async Task A_second_copy_on_the_same_folder_says_so_and_leaves()
    {
        using var display = new VirtualDisplay();
        using var first = Start(display);
        // The first copy must be up before the second starts, or it would be left to chance which
        // of the two is refused.
        await first.ReadUntil("ready");

        await AssertRefuses(display, "already running");
    }

    [LinuxFact]
    public async Task Without_a_sound_device_the_game_plays_in_silence_and_says_so_once_in_its_log()
    {
        using var display = new VirtualDisplay();
        // The sound library finds no configuration, and so no device, and complains at length.
        using var game = ChildProcess.OfTests(
            [Program.ClickCounter],
            display,
            folder,
            new() { ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CONFIG_PATH"] = Path.Combine(folder, "none") }
        );
        await game.ReadUntil("ready");
        using (var kill = new ChildProcess("sh", ["-c", $"kill -TERM {game.Id}"]))
            await kill.End();

        var (code, _, errors) = await game.End();
        Assert.Equal(0, code);
        // The sound library's own complaints must not come through to the errors, and the log must
        // tell of the silence in exactly one line.
        Assert.DoesNotContain("ALSA", errors);
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "garage.log")), line => line.Contains("in silence"));
    }

    [LinuxFact]
    public Task Without_a_display_the_game_says_so() => AssertRefuses(null, "needs a display");

    [LinuxFact]
    public async Task Without_OpenGL_the_game_says_so()
    {
        // Takes from the X server the extension through which a window gets its OpenGL, while the
        // display itself still works.
        using var display = new VirtualDisplay("-extension", "GLX");

        await AssertRefuses(display, "needs OpenGL 3.3");
    }

    static async Task DismissTheWelcome(ChildProcess game, VirtualDisplay display)
    {
        // A click sent before "typed" could come before the welcome is there to be dismissed. On
        // return the game is still running, with the welcome gone.
        await game.ReadUntil("typed");
        await ChildProcess.Run("xdotool", $"mousemove {MiddleX} {GrassY} click 1", display);
        await game.ReadUntil("welcomed: True");
    }

    ChildProcess Start(VirtualDisplay? display) => ChildProcess.OfTests([Program.ClickCounter], display, folder);

    /// <summary>
    /// Expects the game to leave with code 1 and a plain reason, without the name of an exception.
    /// Windows already open are listed before the start, since a first copy's window bears the same
    /// title as the box. The box must be closed before End, or the game would wait on it. With no
    /// display there is no box, and both steps are left out.
    /// </summary>
    async Task AssertRefuses(VirtualDisplay? display, string reason)
    {
        var windowsBefore = display is null ? "" : await Windows(display);
        using var game = Start(display);
        if (display is not null)
            await CloseTheBoxThatSaysWhy(display, windowsBefore);
        var (code, _, errors) = await game.End();
        Assert.Equal(1, code);
        Assert.Contains(reason, errors);
        Assert.DoesNotContain("Exception", errors);
    }

    // With a display the game also says why in a box of its own, which stays until the player closes it. The box's
    // name is of a kind that the pointer tool cannot search for, so the display's own list of windows is read.
    static async Task CloseTheBoxThatSaysWhy(VirtualDisplay display, string windowsBefore)
    {
        // Looks up to 300 times, a tenth of a second apart, for a window that was not there
        // before, and presses Return in it. With "0x200001" open before and "0x200001 0x400003"
        // listed now, the first is passed over and the second gets the key. The spaces round both
        // sides make an id match whole and never as part of a longer one. If no new window comes,
        // the script ends with 1.
        var script =
            $"for try in $(seq 300); do for w in $({Listing}); do "
            + $"case ' {windowsBefore} ' in *\" $w \"*) ;; *) xdotool key --window $w Return; exit 0;; esac; done; "
            + "sleep 0.1; done; exit 1";
        using var closer = new ChildProcess("sh", ["-c", script], display);
        var (code, _, errors) = await closer.End();
        Assert.True(code == 0, $"No box said why the game did not start. {errors}");
    }

    static async Task<string> Windows(VirtualDisplay display)
    {
        using var listing = new ChildProcess("sh", ["-c", Listing], display);
        // Joined by spaces, which is the form that the script's search for a known id relies on.
        return string.Join(" ", (await listing.End()).Lines);
    }

    /// <summary>
    /// Keeps the ids of the root's direct children whose whole title is the game's: a line such as
    /// 0x200001 "title": (...) becomes 0x200001, and the other lines print nothing.
    /// </summary>
    const string Listing = $"xwininfo -root -children | sed -n 's/^ *\\(0x[0-9a-f]*\\) \"{GameWindow.Title}\".*/\\1/p'";

    /// <summary>
    /// Reads the screen file anew at each call, so two calls may see two different frames.
    /// </summary>
    Color32 PixelOnScreen(int x, int y) => XvfbScreen.Read(folder).Pixel(x, y);
}
