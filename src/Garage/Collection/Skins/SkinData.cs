using Garage.Game.Tables;
using Garage.Reactive.Saving;

namespace Garage.Collection.Skins;

/// <summary>One skin as it is authored.</summary>
public sealed class SkinData
{
    public required int ID { get; init; }
    public required ESkinType SkinType { get; init; }

    /// <summary>The staff mesh that is shown while the skin is worn.</summary>
    public string SMRName { get; init; } = "Default";
    public string NameKey { get; init; } = "";
    public string DescKey { get; init; } = "";
    public string UnlockSpriteName { get; init; } = "";
    public string AwardSpriteName { get; init; } = "";
    public string UnlockDesckey { get; init; } = "";
    public string SubscribeUnlockDescKey { get; init; } = "";
    public IReadOnlyList<SkinEffect> SkinEffects { get; init; } = [];
    public bool DefaultEquip { get; init; }

    /// <summary>Comes with the subscription or, in market variant C, for <see cref="UnlockConditionCount"/> videos.</summary>
    public bool Subscribe { get; init; }
    public bool DefaultUnlock { get; init; }
    public int UnlockConditionCount { get; init; }
    public IntPersistentProperty? curCount { get; set; }
}

/// <summary>One thing that a worn skin does.</summary>
public sealed class SkinEffect
{
    public required ESkinEffctType SkinEffctType { get; init; }
    public required ESkinEffectProp SkinEffectProp { get; init; }
    public required float SkinEffctValue { get; init; }
    public string EffectDescKey { get; init; } = "";
    public ELocalizationType LocalizationType { get; init; }

    /// <summary>The items whose profit the effect raises in market variant C.</summary>
    public GameDataType GameDataType { get; init; } = GameDataType.None;
}
