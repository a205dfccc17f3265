using Garage.Content.UiKit;
using Garage.Game;
using Garage.UI.Hud;
using Garage.UI.Indicators;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Content.Interface;

/// <summary>The templates and pictures of the interface that the rules load by name.</summary>
public static class InterfaceContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate("UI/Upgrade/ItemUpgradeWindow", UpgradeSheet.Build);
        catalog.AddTemplate(nameof(SettingPanel), SmallPanels.Settings);
        catalog.AddTemplate(nameof(RewardDetailsPanel), SmallPanels.RewardDetails);
        catalog.AddTemplate(nameof(RewardPanel), SmallPanels.Rewards);
        catalog.AddTemplate(nameof(Toast), SmallPanels.Notice);

        catalog.AddIcon($"{EmotionIndicator.EmotionFolder}/{EmotionType.Laugh}", Icons.FaceHappy);
        catalog.AddIcon($"{EmotionIndicator.EmotionFolder}/{EmotionType.Insipid}", Icons.FaceNeutral);
        catalog.AddIcon($"{EmotionIndicator.EmotionFolder}/{EmotionType.Anger}", Icons.FaceAngry);
        catalog.AddIcon(GameConstant.MissionBtnNormalSprite, Icons.Missions);
        catalog.AddIcon(GameConstant.MissionBtnCompleteSprite, Icons.Tick);
    }
}
