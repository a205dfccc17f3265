/*
 * Adds entries to the catalog that lead from the paths used by the rules to the kit's icons and to
 * two button shapes, so neither side needs to know the other's names.
 */
namespace Garage.Content.UiKit;

/// <summary>Serves the kit's pictures under the paths that the rules ask for them by.</summary>
public static class IconAliases
{
    /// <summary>
    /// Several paths may share an icon: both UI/Build/Washthecar and UI/Wash/wash give Icons.Wash.
    /// </summary>
    static readonly (string Path, string Icon)[] Aliases =
    [
        ("Sprites/RewardIcon/Coin", Icons.Coin),
        ("Sprites/RewardIcon/Diamond", Icons.Diamond),
        ("Sprites/MissionTaskBtnIcon/normalicon", Icons.Missions),
        ("Sprites/MissionTaskBtnIcon/tickicon", Icons.Tick),
        ("UI/Build/repair", Icons.Wrench),
        ("UI/Build/Washthecar", Icons.Wash),
        ("UI/Wash/wash", Icons.Wash),
        ("UI/NoDust/Spraypaint", Icons.Spray),
        ("UI/Modification/Body", Icons.Workshop),
        ("UI/Emotion/Laugh", Icons.FaceHappy),
        ("UI/Emotion/Insipid", Icons.FaceNeutral),
        ("UI/Emotion/Anger", Icons.FaceAngry),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var (path, icon) in Aliases)
            catalog.AddIcon(path, icon);
        // The buttons are drawn from a tone and a radius and have no icon path, so they cannot go
        // in the table.
        catalog.Add("UI/Button/button_green", () => Shapes.Button(Tone.Positive, KitButtons.Radius));
        catalog.Add("UI/Button/button_gray", () => Shapes.Button(Tone.Disabled, KitButtons.Radius));
    }
}
