/*
 * Ties the names under which interface templates are loaded to the methods that build them.
 */
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Content.Interface;

/// <summary>The templates and pictures of the interface that the rules load by name.</summary>
public static class InterfaceContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate("UI/Upgrade/ItemUpgradeWindow", UpgradeSheet.Build);
        // The panels are keyed by their type names through nameof, so renaming a type renames its
        // key as well. The upgrade window above has a written path, which has to be kept in step
        // by hand.
        catalog.AddTemplate(nameof(SettingPanel), SmallPanels.Settings);
        catalog.AddTemplate(nameof(RewardDetailsPanel), SmallPanels.RewardDetails);
        catalog.AddTemplate(nameof(RewardPanel), SmallPanels.Rewards);
        catalog.AddTemplate(nameof(YesOrNoPanel), PromptPanels.YesOrNo);
        catalog.AddTemplate(nameof(RevivePanel), PromptPanels.Revive);
        catalog.AddTemplate(nameof(GameOverPanel), PromptPanels.GameOver);
        catalog.AddTemplate(nameof(Toast), SmallPanels.Notice);
    }
}
