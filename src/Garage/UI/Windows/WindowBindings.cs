/*
 * Builds the list of types and members that is handed to the script interpreter. Launch calls
 * Create once while it starts up and passes the result to its LuaBindingBundle before starting
 * that. Create chains three steps, for the GameHelper functions, the model types and the managers,
 * and each step returns the bindings for the next. Members are listed by nameof, so a misspelt or
 * deleted one fails to compile, while a script that uses an old name is not checked by the
 * compiler.
 */
using Garage.Ads.Income;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Engine.Scripting;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Scenery;
using Garage.Platform.Assets;

namespace Garage.UI.Windows;

/// <summary>All of the game that the window scripts can reach.</summary>
static class WindowBindings
{
    /// <summary>
    /// Starts from an empty ScriptBindings on each call and keeps no shared state. Each step works
    /// on what the step before returned, so a new group must also return its bindings and be added
    /// to this chain, or its members are not listed.
    /// </summary>
    public static ScriptBindings Create() => new ScriptBindings().AddFacade().AddModels().AddManagers();

    /// <summary>
    /// Lists functions of one class, GameHelper, under a single Global call. Spellings such as
    /// GetBoxCapcity and CoinSpand are the C# names and become the listed strings as they stand.
    /// Renaming a member with an editor's refactoring compiles, yet changes the string given to the
    /// interpreter, so the scripts must be searched for the old name too. A helper that is missing
    /// here has to be added before a window script can rely on it.
    /// </summary>
    static ScriptBindings AddFacade(this ScriptBindings bindings) =>
        bindings.Global(
            typeof(GameHelper),
            nameof(GameHelper.GetUpgradeModels),
            nameof(GameHelper.GetRepairUpgradeModels),
            nameof(GameHelper.GetBuildModel),
            nameof(GameHelper.ItemUpgrade),
            nameof(GameHelper.BuildItemUpgrade),
            nameof(GameHelper.GetProfitPerSec),
            nameof(GameHelper.GetWashTime),
            nameof(GameHelper.GetNoDustTime),
            nameof(GameHelper.GetModificationTime),
            nameof(GameHelper.GetCheckingTime),
            nameof(GameHelper.GetRepairSpeedUp),
            nameof(GameHelper.GetSuperTime),
            nameof(GameHelper.GetCarSpawnTime),
            nameof(GameHelper.GetDisassembleSpeed),
            nameof(GameHelper.GetTrailerSpawnTime),
            nameof(GameHelper.GetBoxCapcity),
            nameof(GameHelper.GetCarPartMachineSpeed),
            nameof(GameHelper.GetWarehouseServerBaseTime),
            nameof(GameHelper.GetRepairComponent),
            nameof(GameHelper.GetModificationComponent),
            nameof(GameHelper.GetStoreTakings),
            nameof(GameHelper.GetStoreIncomeTime),
            nameof(GameHelper.CoinBalance),
            nameof(GameHelper.CoinBalanceCheck),
            nameof(GameHelper.CoinSpand),
            nameof(GameHelper.DiamondBalance),
            nameof(GameHelper.DiamondBalanceCheck),
            nameof(GameHelper.DiamondSpand),
            nameof(GameHelper.GetLocalization),
            nameof(GameHelper.GetBigNum),
            nameof(GameHelper.GetDuration),
            nameof(GameHelper.GetParkTile),
            nameof(GameHelper.GetSprite),
            nameof(GameHelper.GetButtonEnableSprite),
            nameof(GameHelper.GetButtonDisableSprite),
            nameof(GameHelper.StringConcat),
            nameof(GameHelper.GetPromoConfigs),
            nameof(GameHelper.GetActivityPromoIndex),
            nameof(GameHelper.GetGlobalProfitPerSec),
            nameof(GameHelper.GetCustomersPerMinute),
            nameof(GameHelper.PlaySound)
        );

    /// <summary>
    /// Uses Expose with a type argument, where the facade uses Global with typeof. Fields or
    /// properties such as cost and methods such as GetName go into the same list. The members
    /// dataKey, owner and serial are listed once under BaseModel and not repeated for the other two
    /// models, whereas level, cost and isMax are listed separately for both BuildModel and
    /// ItemUpgradeModel.
    /// </summary>
    static ScriptBindings AddModels(this ScriptBindings bindings) =>
        bindings
            .Expose<BaseModel>(nameof(BaseModel.dataKey), nameof(BaseModel.owner), nameof(BaseModel.serial))
            .Expose<BuildModel>(
                nameof(BuildModel.count),
                nameof(BuildModel.cost),
                nameof(BuildModel.level),
                nameof(BuildModel.isMax)
            )
            .Expose<ItemUpgradeModel>(
                nameof(ItemUpgradeModel.level),
                nameof(ItemUpgradeModel.maxLevel),
                nameof(ItemUpgradeModel.isMax),
                nameof(ItemUpgradeModel.isUnlock),
                nameof(ItemUpgradeModel.effect),
                nameof(ItemUpgradeModel.nextEffect),
                nameof(ItemUpgradeModel.effectStyle),
                nameof(ItemUpgradeModel.time),
                nameof(ItemUpgradeModel.cost),
                nameof(ItemUpgradeModel.isDiamond),
                nameof(ItemUpgradeModel.iconPath),
                nameof(ItemUpgradeModel.unlockLevels),
                nameof(ItemUpgradeModel.isUnlockLevelUp),
                nameof(ItemUpgradeModel.GetName),
                nameof(ItemUpgradeModel.GetDescription),
                nameof(ItemUpgradeModel.GetCurrentUnlockLevel),
                nameof(ItemUpgradeModel.GetCurrentUnlockRewardProgress),
                nameof(ItemUpgradeModel.GetCurrentUnlockRewardProgressText),
                nameof(ItemUpgradeModel.GetUnlockRewardIconPath)
            );

    /// <summary>
    /// Init has to be listed because a DeferredLuaView does nothing in OnCreated: the cell and
    /// detail views of the upgrade window start their scripts only when Init is called. For most
    /// managers the instance member is listed beside the members used on it, so leaving it out
    /// would cut a script off from that object; DirectorCardManager is listed without one.
    /// CurrentSceneSerial is the same property that Launch reads for sceneIndex.
    /// </summary>
    static ScriptBindings AddManagers(this ScriptBindings bindings) =>
        bindings
            .Expose<DeferredLuaView>(nameof(DeferredLuaView.Init))
            .Expose<PromoConfig>(
                nameof(PromoConfig.iconPath),
                nameof(PromoConfig.cost),
                nameof(PromoConfig.GetName),
                nameof(PromoConfig.GetDesc),
                nameof(PromoConfig.GetEffectDesc),
                nameof(PromoConfig.GetDurationDesc),
                nameof(PromoConfig.GetCost)
            )
            .Global(
                typeof(PromoManager),
                nameof(PromoManager.instance),
                nameof(PromoManager.Run),
                nameof(PromoManager.HasActivityPromo),
                nameof(PromoManager.GetActivityPromo),
                nameof(PromoManager.CurrentPromoTimeRemaining),
                nameof(PromoManager.GetPromoTatleCount)
            )
            .Global(typeof(ResourceManager), nameof(ResourceManager.instance), nameof(ResourceManager.LoadSprite))
            .Global(
                typeof(CardManager),
                nameof(CardManager.instance),
                nameof(CardManager.GetCardProfitEffect),
                nameof(CardManager.GetCardDoubleProfitEffect),
                nameof(CardManager.GetCardCostEffectFromName)
            )
            .Global(
                typeof(DirectorCardManager),
                nameof(DirectorCardManager.GetSingleProfit),
                nameof(DirectorCardManager.GetCostCardLevelProperty)
            )
            .Global(typeof(GameConfig), nameof(GameConfig.instance), nameof(GameConfig.CurrentSceneSerial))
            .Global(
                typeof(SceneItemManager),
                nameof(SceneItemManager.instance),
                nameof(SceneItemManager.OnSelect),
                nameof(SceneItemManager.ShowFlash),
                nameof(SceneItemManager.Close)
            );
}
