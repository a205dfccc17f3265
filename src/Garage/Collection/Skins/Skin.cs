/*
 * Joins a skin's authored data to its saved state: one unlocked flag for all garages and one worn
 * flag for each garage. Equipped reads and writes the flag of the garage that was current when the
 * object was built, while OnEquip can also write them all.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Collection.Skins;

/// <summary>A staff skin. It is unlocked everywhere at once, but worn garage by garage.</summary>
public sealed class Skin(SkinData data)
{
    /// <summary>
    /// The saved keys carry the skin's ID, so changing an ID in the data cuts the skin off from its
    /// saved state.
    /// </summary>
    readonly BoolPersistentProperty _unlocked = new($"_Skin_Unlock_{data.ID}", data.DefaultUnlock);
    /// <summary>
    /// Saved by the garage's serial but stored in the order of sceneConfigs, so CurrentSceneIndex
    /// must be a position in that list, not a serial.
    /// </summary>
    readonly BoolPersistentProperty[] _EquipPersistencies =
    [
        .. GameConfig.instance.sceneConfigs.Select(scene => new BoolPersistentProperty(
            $"Scene_{scene.serial}_Skin_EQUIP_{data.ID}",
            data.DefaultEquip
        )),
    ];
    /// <summary>
    /// Taken once at construction; the object does not follow a later change of garage.
    /// </summary>
    readonly int _CurrentSceneIndex = GameConfig.instance.CurrentSceneIndex;

    public SkinData SkinData => data;
    public string SMRName => data.SMRName;
    public int ID => data.ID;
    public ESkinType SkinType => data.SkinType;
    public Sprite? Sprite => SkinManager.instance.GetSprite(data.AwardSpriteName);
    public bool Unlocked => _unlocked.Value;

    public bool Equipped
    {
        get => _EquipPersistencies[_CurrentSceneIndex].Value;
        set => _EquipPersistencies[_CurrentSceneIndex].Value = value;
    }

    public void OnUnlock(bool value) => _unlocked.Value = value;

    public void OnEquip(bool equip, bool equipAllOfScene)
    {
        Equipped = equip;
        if (!equipAllOfScene)
            return;
        foreach (var worn in _EquipPersistencies)
            worn.Value = equip;
    }

    /// <summary>
    /// Only OneParam texts are filled, with invariant formatting, so 1.5 keeps its point in any
    /// language. NoParam and TwoParam texts come back as they stand.
    /// </summary>
    public string GetEffctDesc(SkinEffect effect)
    {
        var text = Localization.GetText(effect.EffectDescKey);
        return effect.LocalizationType == ELocalizationType.OneParam
            ? string.Format(CultureInfo.InvariantCulture, text, effect.SkinEffctValue)
            : text;
    }

    public List<string> GetAllEffctDesc() => [.. data.SkinEffects.Select(GetEffctDesc)];

    public string GetSkinName() => Localization.GetMultilineText(data.NameKey);
}
