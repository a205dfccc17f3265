/*
 * Finds, equips, unlocks and awards skins, and adds up the bonuses of those worn. Each manager
 * owns a wardrobe built from its own lists, but nearly all queries go to Active, the wardrobe of
 * the player's market, so either manager gives the same answers. OnCreated prepares the saved
 * award state, and OnStarted restores worn skins for the active wardrobe. For awards, GetNextSkin
 * is to be called before UnlockNextSkin, as it sets the first id.
 */
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Game.Hud;
using Garage.Game.Tables;
using Garage.Platform.Market;
using Garage.Reactive.Saving;

namespace Garage.Collection.Skins;

/// <summary>What the two skin managers have in common: everything but their lists.</summary>
public abstract class SkinManagerBase<T> : Singleton<T>
    where T : SkinManagerBase<T>
{
    const int NoSkin = -1;
    const int FirstAwardId = 1;

    BoolPersistentProperty _getFirstSkin = null!;
    IntPersistentProperty _nextSkinId = null!;

    public IReadOnlyList<SkinData> SkinDatas { get; init; } = [];
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    // Built on first use, because the economy asks for skin bonuses before this component is created.
    public Wardrobe OwnWardrobe => field ??= new(SkinDatas, Sprites);

    /// <summary>The wardrobe that answers in the player's market variant.</summary>
    static Wardrobe Active =>
        CountryABC.Instance.IsC ? SkinManagerC.instance.OwnWardrobe : SkinManager.instance.OwnWardrobe;

    protected override void OnCreated() => InitData();

    protected override void OnStarted() => InitEquiment();

    /// <summary>
    /// Null when no skin has the id; the equip and unlock overloads accept that null and do
    /// nothing.
    /// </summary>
    public Skin? GetSkin(int id) => Active.Skins.Find(skin => skin.ID == id);

    public List<Skin> GetSkinsData() => Active.Skins;

    public Skin? GetCurTypeSkin(ESkinType type) => Active.Worn(type);

    public Sprite? GetSprite(string name) => Active.Sprites.FirstOrDefault(sprite => sprite.Name == name);

    public void Equip(int id, bool equip) => Equip(GetSkin(id), equip, false);

    /// <summary>
    /// The last flag extends the change from the current garage to all of them.
    /// </summary>
    public void Equip(Skin? skin, bool equip, bool equipAllOfScene)
    {
        if (skin is null)
            return;
        if (equip)
            Active.PutOn(skin, equipAllOfScene);
        else
            Active.TakeOff(skin, equipAllOfScene);
    }

    /// <summary>
    /// Queues an event as well, which the overload taking a skin does not; UISkinC uses that quiet
    /// one on its repaints.
    /// </summary>
    public void Unlock(int id)
    {
        Unlock(GetSkin(id), true);
        GameController.instance.QueueEvent("Skin", "Unlock", $"Skin{id}");
    }

    public void Unlock(Skin? skin, bool unlock) => skin?.OnUnlock(unlock);

    /// <summary>
    /// The two states are written independently: equip is applied even when unlock is false, so
    /// callers must pass a pair that makes sense.
    /// </summary>
    public void SetupStateOfSkin(int id, bool unlock, bool equip, bool equipAllOfScene)
    {
        var skin = GetSkin(id);
        Unlock(skin, unlock);
        Equip(skin, equip, equipAllOfScene);
    }

    /// <summary>The product of the worn effects of one kind; 1 when there are none.</summary>
    public float GetActivetEffectValue(ESkinEffctType type, ESkinEffectProp prop) => Active.Product(type, prop);

    /// <summary>The profit bonus of an upgrade item, as a fraction. Only market variant C has one.</summary>
    public float GetSkinEffect(GameDataType dataType, int itemSerial)
    {
        // Maps the item's kind to the staff whose skins can raise it; kinds without such staff,
        // such as ParkingLot, end in a bonus of 0.
        ESkinType? staff = dataType switch
        {
            GameDataType.RepairPoint => ESkinType.RepairMan,
            GameDataType.WashPoint => ESkinType.WashMan,
            GameDataType.NoDustPoint => ESkinType.NoDustMan,
            GameDataType.ModificationWorkshop => ESkinType.Modification,
            _ => null,
        };
        // The item with serial 1 gets no bonus, whatever is worn.
        if (staff is null || itemSerial == 1 || !CountryABC.Instance.IsC)
            return 0;
        // Bonuses add up here, unlike the product in GetActivetEffectValue: worn effects of 0.1
        // and 0.2 give 0.3. The effect's own GameDataType must match too, not just the wearer.
        return Active
            .Skins.Where(skin => skin.SkinType == staff && skin.Equipped)
            .SelectMany(skin => skin.SkinData.SkinEffects)
            .Where(effect => effect.GameDataType == dataType)
            .Sum(effect => effect.SkinEffctValue);
    }

    /// <summary>The skin that the next event awards.</summary>
    public Skin? GetNextSkin()
    {
        // Only the first call sets the id to 1. The flag is saved, so later calls return whatever
        // UnlockNextSkin has chosen since.
        if (!_getFirstSkin.Value)
        {
            _getFirstSkin.Value = true;
            _nextSkinId.Value = FirstAwardId;
        }
        return GetSkin(_nextSkinId.Value);
    }

    public void UnlockNextSkin()
    {
        // Fails both for an id without a skin, such as NoSkin, and for a skin already unlocked;
        // the chosen id then stays unchanged.
        if (GetSkin(_nextSkinId.Value) is not { Unlocked: false } skin)
        {
            Log.Error($"皮肤已经解锁或者皮肤不存在,SkinId:{_nextSkinId.Value}");
            return;
        }
        skin.OnUnlock(true);
        // Collected after the unlock, so the skin just given cannot be drawn again.
        var locked = Active.Skins.FindAll(other => !other.Unlocked);
        // With skins 4 and 7 still locked, one of them is picked at random; with none left the id
        // becomes -1 and GetNextSkin finds nothing.
        _nextSkinId.Value = locked.Count > 0 ? Rng.Pick(locked).ID : NoSkin;
    }

    public bool HaveSkin2Unlock() => Active.Skins.Exists(skin => !skin.Unlocked);

    void InitData()
    {
        _getFirstSkin = new("GetFirstSkin", false);
        _nextSkinId = new("NextSkinId", NoSkin);
    }

    void InitEquiment()
    {
        // Only the manager whose wardrobe is in use restores it; the other market's wardrobe is
        // left alone.
        if (Active == OwnWardrobe)
            OwnWardrobe.Restore();
    }
}
