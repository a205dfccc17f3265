/*
 * Keeps at most one worn skin per type and, beside it, a pool of the worn skins' effects, grouped
 * by effect type and prop. PutOn and TakeOff must change both together: they mark the skin, move
 * its effects in or out of the pool and announce the change. Restore replays the saved state
 * through PutOn. Product reads the pool, and an effect's announcement carries the product as it
 * stands after that change.
 */
using Garage.Core.Messaging;
using Garage.Engine.Widgets;

namespace Garage.Collection.Skins;

/// <summary>One list of skins, which of them are worn in this garage, and the effects that those have.</summary>
public sealed class Wardrobe(IEnumerable<SkinData> rows, IReadOnlyList<Sprite> sprites)
{
    readonly Dictionary<ESkinType, Skin> _equippedSkinDic = [];
    readonly Dictionary<(ESkinEffctType, ESkinEffectProp), List<SkinEffect>> _skinEffectCatDic = [];

    public event Action<SkinEffect>? EffectChanged;

    public List<Skin> Skins { get; } = [.. rows.Select(row => new Skin(row))];
    public IReadOnlyList<Sprite> Sprites => sprites;

    public Skin? Worn(ESkinType type) => _equippedSkinDic.GetValueOrDefault(type);

    /// <summary>Puts on what the save says is worn here. Of two skins for the same staff, the later wins.</summary>
    public void Restore()
    {
        // Grouping keeps the list's order within a type, so PutOn meets the later skin last and
        // lets it replace the earlier one.
        foreach (var skin in Skins.GroupBy(skin => skin.SkinType).SelectMany(kind => kind).Where(skin => skin.Equipped))
            PutOn(skin, everywhere: false);
    }

    public void PutOn(Skin skin, bool everywhere)
    {
        // Putting on the skin that is already worn passes here too: its effects leave the pool
        // before they return, so they are not counted twice.
        if (Worn(skin.SkinType) is { } replaced)
        {
            replaced.OnEquip(false, everywhere);
            RemoveEffects(replaced);
            Announce(skin, worn: true);
        }
        skin.OnEquip(true, everywhere);
        foreach (var effect in skin.SkinData.SkinEffects)
        {
            EffectsLike(effect).Add(effect);
            Announce(effect);
        }
        _equippedSkinDic[skin.SkinType] = skin;
        Announce(skin, worn: true);
    }

    /// <summary>The skin need not be the one worn here: a lapsing subscription takes its skins off in every garage.</summary>
    public void TakeOff(Skin skin, bool everywhere)
    {
        skin.OnEquip(false, everywhere);
        // A skin that is not worn here has no effects in this pool, so marking it is enough.
        if (Worn(skin.SkinType) != skin)
            return;
        RemoveEffects(skin);
        _equippedSkinDic.Remove(skin.SkinType);
        Announce(skin, worn: false);
    }

    public float Product(ESkinEffctType type, ESkinEffectProp prop)
    {
        // One is the neutral factor for a pair without effects; worn values of 1.2 and 1.5 give
        // 1.8.
        var product = 1f;
        if (_skinEffectCatDic.TryGetValue((type, prop), out var effects))
        {
            foreach (var effect in effects)
                product *= effect.SkinEffctValue;
        }
        return product;
    }

    void RemoveEffects(Skin skin)
    {
        foreach (var effect in skin.SkinData.SkinEffects)
        {
            if (EffectsLike(effect).Remove(effect))
                Announce(effect);
            else
                Log.Error("移除不存在的皮肤属性");
        }
    }

    List<SkinEffect> EffectsLike(SkinEffect effect)
    {
        var pair = (effect.SkinEffctType, effect.SkinEffectProp);
        // A new list is stored as well as returned, so what PutOn adds to it stays in the pool.
        return _skinEffectCatDic.TryGetValue(pair, out var effects) ? effects : _skinEffectCatDic[pair] = [];
    }

    static void Announce(Skin skin, bool worn) =>
        GameEventSystem.Instance.PushEvent(new GameEvent(GameEventType.SkinChange) { ObjArg = skin, BoolArg = worn });

    void Announce(SkinEffect effect)
    {
        var product = Product(effect.SkinEffctType, effect.SkinEffectProp);
        GameEventSystem.Instance.PushEvent(
            new GameEvent(GameEventType.SkinEffectChange) { ObjArg = effect, FloatArg = product }
        );
        EffectChanged?.Invoke(effect);
    }
}
