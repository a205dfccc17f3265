/*
 * Asks for confirmation before a director leaves one area for another. Init stores the caller's
 * action, shows the director and picks a picture for each place; yesBtn then runs the action
 * through Yes, while the other two buttons close the panel without running it. The move itself is
 * the caller's work, so this panel changes no saved data.
 */
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>"Move this director from there to here?", with the pictures of both places.</summary>
public sealed class DirectorAreaMatchingPopupPanel : Panel
{
    public const string PanelName = nameof(DirectorAreaMatchingPopupPanel);

    Action? action;

    /// <summary>By the short names of areas ("Repair", "Wash" ...) and of garages ("Scenes1" ...).</summary>
    public required IReadOnlyDictionary<string, Sprite> areaSprites { get; init; }
    public required Sprite starLit { get; init; }
    public required Sprite starEmpty { get; init; }
    public required IReadOnlyList<Sprite> frameSprites { get; init; }
    public required Button colseBtn { get; init; }
    public required Button noBtn { get; init; }
    public required Button yesBtn { get; init; }
    public required Image iocn1 { get; init; }
    public required Image iocn2 { get; init; }
    public required Image cardIocn { get; init; }
    public required IReadOnlyList<Image> cardstars { get; init; }
    public required Image cardframeIcon { get; init; }

    public static int GetScene(int type) => DirectorArea.Of((DirectorAreaType)type).Scene;

    public static string GetAreaName(int type) => DirectorArea.Of((DirectorAreaType)type).ShortName;

    public void Init(int id, string targetArea, Action onYes)
    {
        action = onYes;
        UiSounds.Open();
        if (DirectorCardManager.GetDirectorCardInfo(id) is not { } card)
            return;
        DirectorLooks.Stars(cardstars, starLit, starEmpty, card.cardLevel.Value);
        cardIocn.Sprite = card.bigPeopleSprite;
        cardframeIcon.Sprite = DirectorLooks.ByRarity(frameSprites, id);
        // An empty or unknown area name becomes -1, which DirectorArea answers with garage 0 and
        // an empty short name.
        var from = Enum.TryParse<DirectorAreaType>(card.directorArea.Value, out var was) ? (int)was : -1;
        var to = Enum.TryParse<DirectorAreaType>(targetArea, out var will) ? (int)will : -1;
        // Within the current garage the areas tell the two places apart; otherwise the garages do.
        // In garage 1, leaving Scenes1WashPoint for Scenes1RepairPoint shows Wash and Repair,
        // while leaving Scenes2WashPoint shows Scenes2 and Scenes1.
        var here = GameConfig.instance.CurrentSceneSerial;
        (iocn1.Sprite, iocn2.Sprite) =
            GetScene(from) == here
                ? (Sprite(GetAreaName(from)), Sprite(GetAreaName(to)))
                : (Sprite($"Scenes{GetScene(from)}"), Sprite($"Scenes{here}"));
    }

    /// <summary>Moves the director, once.</summary>
    public void Yes()
    {
        // Taken and cleared before the call, so a second press while the panel closes finds null
        // and moves nobody.
        var confirmed = action;
        action = null;
        confirmed?.Invoke();
        Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        yesBtn.Clicked.Add(() =>
        {
            UiSounds.Play("ui_button_click");
            Yes();
        });
        noBtn.Clicked.Add(Decline);
        colseBtn.Clicked.Add(Decline);
    }

    void Decline()
    {
        UiSounds.Close();
        Close();
    }

    /// <summary>
    /// A name without a picture gives null instead of an exception.
    /// </summary>
    Sprite? Sprite(string name) => areaSprites.GetValueOrDefault(name);
}
