using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Hosting;
using Garage.Engine.Rendering;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>
/// What every garage's shots do: look at it from where the camera first stood, watch one of its spots at work, build it
/// out, and look into its four corners. Each picture is named after the garage.
/// </summary>
sealed class GarageTour
{
    const double SettleSeconds = 35;

    readonly Studio studio;
    readonly GarageDefinition garage;
    readonly string prefix;
    readonly Node camera;
    readonly Vector3 home;

    /// <summary>A tour of the garage that the game is in now.</summary>
    public GarageTour(Studio studio, GarageDefinition garage, string prefix)
    {
        this.studio = studio;
        this.garage = garage;
        this.prefix = prefix;
        studio.Host.FrameSeconds = 1.0 / 30;
        camera = Camera.Main!.Node;
        home = camera.Position;
    }

    HeadlessHost Host => studio.Host;

    /// <summary>A new game past its tutorial, in the garage, which has run a while and been seen "new".</summary>
    public static GarageTour Start(
        Studio studio,
        GarageDefinition garage,
        string prefix,
        double seconds = SettleSeconds
    )
    {
        if (garage != ShippedGarages.First)
            Playtest.SaveGarage(garage.Serial);
        studio.Host.StartAfterTutorial();
        var tour = new GarageTour(studio, garage, prefix);
        tour.Host.Run(seconds);
        tour.Capture("new");
        return tour;
    }

    /// <summary>Both shapes of the screen, as the camera stands.</summary>
    public void Capture(string name) => studio.CaptureBoth($"{prefix}-{name}");

    /// <summary>The same with the camera back where it first stood; it glides to whatever is built.</summary>
    public void FromHome(string name)
    {
        camera.Position = home;
        Capture(name);
    }

    /// <summary>A sheet of one place, looked at after each stretch of the game's time.</summary>
    public void Watch(
        string name,
        Vector3 at,
        float size,
        int pictures,
        double seconds,
        (int Width, int Height) picture,
        int columns = 3
    )
    {
        studio.Sheet(
            $"{prefix}-{name}",
            Enumerable
                .Range(1, pictures)
                .Select(step =>
                {
                    Host.Run(seconds);
                    studio.Look(at, size);
                    return ($"{step * seconds:0.#} s", studio.WorldPicture(picture));
                }),
            columns
        );
        studio.StopLooking();
    }

    /// <summary>Every area and item bought to the top, and the garage run until its lines are full.</summary>
    public void BuildOut()
    {
        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        CarSpawnManager.instance.RefreshTimer(1);
        Host.Run(90);
        FromHome("full");
    }

    /// <summary>The four corners to which the camera may pan, at its widest.</summary>
    public void Limits()
    {
        var pan = garage.Plan.PanArea;
        Vector2[] corners = [pan.Min, new(pan.XMax, pan.YMin), new(pan.XMin, pan.YMax), pan.Max];
        studio.Sheet(
            $"{prefix}-limits",
            corners.Select(corner =>
            {
                studio.Look(corner.OnGround(), CameraMoverAndZoomer.instance.cameraSizeMax);
                return ($"{corner}", studio.WorldPicture((960, 540)));
            }),
            columns: 2
        );
    }
}
