/*
 * Turns a row of the car table into the design that its model is built from. Of finds the row's
 * body by name in Bodies, then picks by the row's id a livery that repaints the body or adds
 * fittings to it. Liveries are copies, so rows that share a body do not affect one another. Vip
 * stands apart from the table and is read directly. The shared shapes must stay above Bodies and
 * Vip, because static fields are set in the order they are written.
 */
using Garage.Content.Balance;
using Garage.Content.Town;
using static Garage.Content.Vehicles.CarFittings;
using static Garage.Content.Vehicles.CarPalette;

namespace Garage.Content.Vehicles;

/// <summary>The design of each body that the car table names, and the liveries of the rows that share a body.</summary>
public static class CarDesigns
{
    /// <summary>
    /// Shared by the Saloon, Taxi and Police bodies, so a change here reshapes all three.
    /// </summary>
    static readonly CarShape Saloon = new(6.2f, 1.7f, 3.3f, 1.15f);
    /// <summary>
    /// Used as it stands by the Van, and as the base of the Camper and IceCream. Those two override
    /// some values but take Rake, RearRake and Nose from here, so a change to one of these reaches
    /// all three.
    /// </summary>
    static readonly CarShape Van = new(6.3f, 1.2f, 4.85f, 1.7f)
    {
        Rake = 0.6f,
        RearRake = 0.05f,
        SideWindows = 1,
        Glazed = 0.33f,
        Nose = 0.55f,
    };
    /// <summary>
    /// Shared by the Limousine and Grand bodies, which differ only in paint, and by Vip.
    /// </summary>
    static readonly CarShape Limousine = new(7.1f, 1.65f, 4.5f, 1)
    {
        SideWindows = 4,
        CornerRadius = 0.45f,
        Nose = 0.85f,
        Rake = 0.5f,
        RearRake = 0.4f,
        WheelRadius = 0.66f,
        Deck = 1.42f,
    };

    /// <summary>
    /// The keys must match CarRow.Body exactly, including case. A key written twice would not fail:
    /// the later entry would silently replace the earlier. The colours here are what a car gets
    /// when its livery, if it has one, does not set them.
    /// </summary>
    static readonly Dictionary<string, CarDesign> Bodies = new()
    {
        ["Hatchback"] = new(
            new(5.1f, 1.45f, 3.35f, 1.25f)
            {
                CornerRadius = 0.75f,
                HasRoundLamps = true,
                RearRake = 0.6f,
            },
            Red
        )
        {
            // Replaces the default of Chrome, and stays through any livery that does not set Trim.
            // That is why some liveries in Of name Chrome outright: it makes a difference only on
            // a body with another trim.
            Trim = Plastic,
        },
        ["Saloon"] = new(Saloon, Blue),
        ["Pickup"] = new(
            new(6.4f, 1.7f, 2.1f, 1.25f)
            {
                Rake = 0.45f,
                RearRake = 0.1f,
                SideWindows = 1,
                Nose = 0.9f,
                CornerRadius = 0.45f,
                WheelRadius = 0.78f,
                Sill = 0.6f,
                Deck = 1.68f,
                HasRoundLamps = true,
            },
            Green,
            Bed
        ),
        ["Van"] = new(Van, White) { Trim = Plastic },
        ["Taxi"] = new(Saloon, Yellow, TaxiSign, Chequers) { Trim = Plastic },
        ["Estate"] = new(new(6.5f, 1.7f, 4.55f, 1.15f) { SideWindows = 3, RearRake = 0.3f }, Violet, RoofRails),
        ["Jeep"] = new(
            new(5.7f, 1.8f, 3.6f, 1.25f)
            {
                Rake = 0.2f,
                RearRake = 0.05f,
                Nose = 0.95f,
                CornerRadius = 0.35f,
                WheelRadius = 0.92f,
                Sill = 0.85f,
                Deck = 1.95f,
                HasRoundLamps = true,
            },
            Lime,
            SpareWheel
        )
        {
            // Only the bumpers change; the rims keep their default of Chrome.
            Trim = Plastic,
        },
        ["Coupe"] = new(
            new(6.4f, 2.35f, 3.3f, 0.95f)
            {
                Rake = 0.7f,
                RearRake = 1.15f,
                SideWindows = 1,
                Nose = 0.8f,
                Deck = 1.4f,
                WheelRadius = 0.68f,
                Sill = 0.38f,
                HasRoundLamps = true,
            },
            Blue
        )
        {
            // Without this there would be no stripes, as the default is null. A livery that only
            // changes the paint keeps them white, so its paint should stand out from white.
            Stripes = White,
        },
        ["Camper"] = new(
            Van with
            {
                Length = 6.9f,
                CabinLength = 5.45f,
                CabinHeight = 1.55f,
                SideWindows = 4,
                Glazed = 1,
                HasRoundLamps = true,
            },
            Teal,
            Loft,
            Awning(Orange),
            Band(Cream)
        ),
        ["Sports"] = new(
            new(6.5f, 2.1f, 3.4f, 0.8f)
            {
                Rake = 1.1f,
                RearRake = 1.1f,
                SideWindows = 1,
                Nose = 0.2f,
                CornerRadius = 0.85f,
                Deck = 1.18f,
                WheelRadius = 0.6f,
                Sill = 0.26f,
                Width = 3,
            },
            Red,
            Wing(Midnight, 0.7f),
            Intakes
        )
        {
            // The roof has a colour of its own, so a livery that changes only Paint leaves it
            // Midnight. To have it follow the paint again, a livery would have to set RoofColor to
            // null.
            Trim = Midnight,
            Rims = Gold,
            RoofColor = Midnight,
        },
        ["Limousine"] = new(Limousine, White, Band(Gold), Radiator)
        {
            Trim = Gold,
            Rims = Gold,
            RoofColor = Midnight,
        },
        ["Grand"] = new(Limousine, Midnight, Band(Gold), Radiator)
        {
            Trim = Gold,
            Rims = Gold,
            RoofColor = Midnight,
        },
        ["Police"] = new(Saloon, Midnight, Doors(White, Gold), LightBar) { RoofColor = White },
        ["IceCream"] = new(
            Van with
            {
                SideWindows = 2,
                Glazed = 0.8f,
                CabinHeight = 1.5f,
                HasRoundLamps = true,
            },
            Pink,
            Band(Cream),
            Awning(Teal),
            Cornet
        )
        {
            // These are chosen to go with the pink, but do not follow it: a livery with another
            // paint keeps the teal rims and cream roof unless it sets them too.
            Rims = Teal,
            RoofColor = Cream,
        },
        ["Racer"] = new(
            new(6.6f, 2.7f, 2.2f, 0.65f)
            {
                Width = 1.7f,
                Rake = 0.8f,
                RearRake = 0.5f,
                SideWindows = 1,
                Nose = 0.25f,
                CornerRadius = 0.7f,
                Deck = 1,
                Sill = 0.3f,
                WheelRadius = 0.78f,
            },
            Orange,
            Wing(White, 1.15f),
            Aerofoils
        )
        {
            // No RoofColor is set, so the roof is in the car's paint and changes with it, while
            // these three stay as they are.
            Stripes = White,
            Trim = Midnight,
            Rims = Gold,
        },
    };

    /// <summary>The sponsor's car.</summary>
    public static CarDesign Vip { get; } =
        new(Limousine, Color.Hex(0xE02A86), Band(Gold), Radiator, Crown)
        {
            Trim = Gold,
            Rims = Gold,
            RoofColor = White,
        };

    /// <summary>
    /// Both With and the with expression make copies, so the entry in Bodies is never changed.
    /// Liveries are built anew on each call, while a row without one gets the shared entry itself.
    /// Do not compare designs to tell cars apart: With makes a new array of fittings, and records
    /// compare arrays by reference, so two calls for 1010 give unequal designs.
    /// </summary>
    public static CarDesign Of(CarRow row)
    {
        // Throws KeyNotFoundException for a body that is not in the table. This comes before the
        // id is looked at, so a row with a livery needs a known body too.
        var body = Bodies[row.Body];
        // With only adds, after the fittings the body already has, and cannot take one away: a
        // Band given to a body that has one makes two. The braces then replace just the colours
        // they name. Row 1017 gets its body's fittings plus a wing, yellow paint and midnight
        // stripes, and keeps the body's trim, rims and roof. A row with no arm here looks just
        // like its body.
        return row.Id switch
        {
            // The tutorial's car must stand out on the blue of the parking space and the wash.
            1003 => body with { Paint = Yellow },
            1004 => body.With(Band(Orange), Ladder) with { Paint = Sky },
            1005 => body with { Paint = Pink, Trim = Chrome, RoofColor = White },
            1008 => body.With(Crates) with { Paint = Orange },
            1009 => body.With(Band(Cream)) with { Paint = Red, RoofColor = Cream },
            1010 => body.With(Band(Blue), Parcel),
            1012 => body with { Paint = Teal, Trim = Chrome, RoofColor = Yellow },
            1013 => body.With(Band(WorldPalette.Wood), Surfboard) with { Paint = Sky },
            1007 => body.With(Luggage),
            1014 => body.With(Luggage) with { Paint = Orange, RoofColor = White },
            1017 => body.With(Wing(Midnight, 0.45f)) with { Paint = Yellow, Stripes = Midnight },
            1020 => body.With(Spotlights) with { Paint = Violet, Trim = Gold, Rims = Gold, RoofColor = Midnight },
            // The second garage's town: trades, families off on holiday, and a few who like to be seen.
            2001 => body with { Paint = Lime, RoofColor = White },
            2002 => body.With(Luggage) with { Paint = Red },
            2003 => body.With(Band(Yellow), Ladder) with { Paint = Green },
            2004 => body with { Paint = Teal, Trim = Chrome },
            2006 => body.With(Crates) with { Paint = Sky },
            2007 => body with { Paint = Orange, Stripes = White },
            2008 => body with { Paint = Violet, RoofColor = Cream },
            2009 => body.With(SpareWheel) with { Paint = Green, RoofColor = Cream },
            2010 => body with { Paint = Pink },
            2011 => body.With(Band(WorldPalette.Wood), Surfboard) with { Paint = Cream },
            2012 => body.With(Wing(Shadow, 0.4f)) with { Paint = Sky, Stripes = White },
            2013 => body with { Paint = Midnight, Trim = Gold },
            2014 => body with { Paint = Red, Stripes = Cream, RoofColor = Cream },
            2015 => body.With(Band(Red), Parcel) with { Paint = Yellow },
            2016 => body.With(Wing(Midnight, 0.45f)) with { Paint = Lime, Stripes = Midnight },
            2017 => body.With(Band(Gold)) with { Paint = Shadow, Trim = Gold, Rims = Gold },
            2018 => body with { Paint = Teal, Stripes = Yellow, Rims = Gold },
            2019 => body with { Paint = Orange, RoofColor = White },
            2020 => body.With(Spotlights) with { Paint = Red, Trim = Chrome, RoofColor = Midnight },
            _ => body,
        };
    }
}
