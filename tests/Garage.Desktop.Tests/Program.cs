/*
 * Lets the test assembly run as a program of its own: Main picks a scene or a save loop by the
 * arguments, and what happens in it is told through lines on standard output. Two of the scenes
 * are built here and handed to the host as functions, with components in them that print what they
 * see. Clicks take a detour: the button only raises a count in the preference store, and Reporter
 * prints that count when it finds it changed. The save loop opens no window and prints a round's
 * number only after the write for it has returned.
 */
using Garage.Content;
using Garage.Content.Tutorial;
using Garage.Desktop.Hosting;
using Garage.Desktop.Saving;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Storage;
using Garage.Engine.Widgets;
using Garage.Tutorial;
using Garage.Tutorial.Overlay;

namespace Garage.Desktop.Tests;

/// <summary>The processes that the tests click on, signal and kill.</summary>
static class Program
{
    public const string ClickCounter = "click-counter";
    public const string Game = "game";
    public const string Saver = "saver";
    public const string Covered = "covered";
    public const string Shadows = "shadows";
    public const string Bands = "bands";
    public const string LateBands = "late-bands";
    public const string BandsWithoutWorld = "bands-without-world";
    public const string Readied = "readied";
    public const string LateHalo = "late-halo";
    public const string Tiles = "covered-tiles";
    /// <summary>
    /// Makes each save long, so that a kill has a real chance of landing in the middle of a write.
    /// SaveTests expects a loaded string of exactly this length.
    /// </summary>
    public const int PaddingLength = 200_000;

    /// <summary>
    /// ShadowedGround compares pixels with this colour to tell grass from asphalt, so it must stay
    /// well apart from the asphalt's.
    /// </summary>
    public static readonly Color Ground = Color.Hex(0x8CCB5E);
    public static readonly Color ButtonFace = Color.Hex(0x2F80ED);

    /// <summary>
    /// The patterns match the number of arguments as well as the words: "saver" with a folder runs
    /// until it is killed, with a folder and "3" it writes three times and exits with 0, and "game"
    /// with anything after it falls through to 2.
    /// </summary>
    static int Main(string[] arguments) =>
        arguments switch
        {
            [ClickCounter] => DesktopHost.Play(ButtonOverGrass),
            [Game] => DesktopHost.Play(WatchedGame),
            [Saver, var folder] => Save(new SaveFile(folder), int.MaxValue),
            [Saver, var folder, var rounds] => Save(new SaveFile(folder), int.Parse(rounds)),
            [Covered] => CoveredWindow.Run(ButtonOverGrass),
            [Shadows] => ShadowedGround.Run(),
            [Bands] => PaintedBands.Run(),
            [LateBands] => PaintedBands.RunLate(),
            [BandsWithoutWorld] => PaintedBands.RunWithoutWorld(),
            [Readied] => ReadiedBehind.Run(),
            [LateHalo] => HaloedCrate.RunLate(),
            [Tiles] => CoveredTiles.Run(),
            _ => 2,
        };

    static Catalog ButtonOverGrass()
    {
        var catalog = new Catalog { FirstScene = "Test" };
        catalog.AddScene(
            "Test",
            () =>
            {
                var button = new Button();
                // Nothing is printed here, so a line about clicks also shows that the count went
                // through the store.
                button.Clicked.Add(() =>
                    PreferenceStore.Current.SetInt("clicks", PreferenceStore.Current.GetInt("clicks") + 1)
                );
                var face = new Node("Button").With(new Image { Color = ButtonFace }, button);
                // In the top half, so that a flipped y axis would miss it.
                (face.Rect.SizeDelta, face.Rect.AnchoredPosition) = (new(400, 400), new(0, 480));
                var label = new Label();
                var field = new InputField { Label = label };
                field.Changed.Add(text => Console.WriteLine($"typed {text}"));
                var box = new Node("Field")
                    .With(new Image { Color = Color.Clear }, field)
                    .With(new Node("Text").With(label));
                (box.Rect.SizeDelta, box.Rect.AnchoredPosition) = (new(400, 400), new(0, -480));
                // The field's image is clear, so the grass shows through the lower half while the
                // button's blue fills part of the upper one. Reporter's check for an upright
                // picture depends on that difference.
                return
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera { Background = Color.Black }),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Ground))).Static(),
                    new Node("Canvas").With(new Canvas(), new CanvasScaler(), new Reporter()).With(face, box),
                ];
            }
        );
        return catalog;
    }

    static Catalog WatchedGame()
    {
        var catalog = GameContent.CreateCatalog();
        // The dialog made from this template carries the reporter on its own node, where the
        // reporter looks for the typing animation.
        catalog.AddTemplate(GuideStep.DialogHintPath, () => GuideOverlay.Dialog().With(new DialogReporter()));
        return catalog;
    }

    /// <summary>
    /// The store is loaded once and then carried on in memory, so the count continues from the last
    /// save in the folder: after a save of round 7 the first number printed is 8. A process killed
    /// between the write and the print leaves a save one ahead of its last line.
    /// </summary>
    static int Save(SaveFile file, int rounds)
    {
        var store = file.Load().Store;
        store.SetString("padding", new string('x', PaddingLength));
        for (var round = 0; round < rounds; round++)
        {
            store.SetInt("round", store.GetInt("round") + 1);
            file.Write(store.Snapshot(), store.Keys.Count);
            Console.WriteLine(store.GetInt("round"));
        }
        return 0;
    }

    sealed class DialogReporter : Component
    {
        protected override void OnStarted() => StartRoutine(ReportTyped());

        /// <summary>
        /// Reads the flag at the moment the dialog goes, which tells whether the first guide
        /// counted as finished by then.
        /// </summary>
        protected override void OnDestroyed() =>
            Console.WriteLine($"welcomed: {GuideStateManager.instance.Guide1Finish}");

        /// <summary>
        /// The animation is looked up inside the condition, when it is tested, and not when the
        /// routine starts.
        /// </summary>
        IEnumerator<Wait> ReportTyped()
        {
            yield return Wait.Until(() => Node.Require<HintDialogAnim>().typeFinish);
            Console.WriteLine("typed");
        }
    }

    sealed class Reporter : Component
    {
        // The first frames come late, and a late frame is shown while the second after it is drawn.
        const int FirstShownFrame = 4;

        /// <summary>
        /// The count last printed. It starts at 0, so a count already in the store is printed in
        /// the first update.
        /// </summary>
        int clicks;

        protected override void Update()
        {
            // Tested for equality, so that the line comes once and a test can wait for it before
            // it sends input.
            if (Time.Frame == FirstShownFrame)
                Console.WriteLine("ready");
            if (Mouse.Wheel != 0)
                Console.WriteLine($"wheel {Mouse.Wheel}");
            if (Mouse.WasReleased && Pointer.Focused?.Get<InputField>() is not null)
                After(0.1f, () => Console.WriteLine("editing"));
            // The capture is taken only when Escape was pressed, and the var pattern merely names
            // it. Blue is 0xED on the button and 0x5E on the grass, so the upper sample is the
            // bluer one unless the picture is upside down.
            if (Keyboard.WasPressed(Key.Escape) && Screen.Capture!() is var screen)
                Console.WriteLine($"back, upright: {screen.Sample(0.4f, 0.75f).B > screen.Sample(0.4f, 0.25f).B}");
            // The assignment inside the text is what keeps the same count from being printed again
            // in the next frame. Two clicks between updates give one line, with the final count.
            if (clicks != PreferenceStore.Current.GetInt("clicks"))
                Console.WriteLine($"clicks {clicks = PreferenceStore.Current.GetInt("clicks")}");
        }

        protected override void OnPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

        protected override void OnQuit() => Console.WriteLine("quit");
    }
}
