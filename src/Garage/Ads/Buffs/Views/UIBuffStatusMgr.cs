/*
 * Keeps one row per boost type and drives their countdowns. A start event goes through OnBuffStart
 * to AddBuff, which restarts the type's row or creates one. Update ticks the rows, and a row that
 * runs out calls back into OnBuffEnd through the static instance, in the middle of that loop. The
 * same Update then moves the whole list to the spot that suits the event countdown.
 */
using Garage.Events;
using Garage.UI.Widgets.Layout;

namespace Garage.Ads.Buffs.Views;

/// <summary>The list of running boosts on the HUD, each with its countdown.</summary>
public sealed class UIBuffStatusMgr : Component
{
    const float ShortestListed = 1;

    readonly Dictionary<AdvertisingBuffType, UIBuffStatusItem> mBuffDic = [];
    readonly List<AdvertisingBuffType> mPreRemoveBuffs = [];

    public static UIBuffStatusMgr instance { get; private set; } = null!;

    public required Template BuffItem { get; init; }
    public required RYVerticalLayout mLayout { get; init; }

    /// <summary>Where the list goes to make room for the event's countdown.</summary>
    public required Node TimingActivePos { get; init; }
    public required Node TimingInActivePos { get; init; }

    protected override void OnCreated() => instance = this;

    protected override void Update()
    {
        foreach (var row in mBuffDic.Values)
            row.OnUpdate();
        // OnBuffEnd runs while the loop above walks mBuffDic, so it queues the type and the entry
        // goes here, once the walk is over.
        foreach (var type in mPreRemoveBuffs)
            mBuffDic.Remove(type);
        mPreRemoveBuffs.Clear();

        var place = EventSceneManager.instance.TimingVisible ? TimingActivePos : TimingInActivePos;
        if (Node.Position != place.Position)
            Node.Position = place.Position;
    }

    /// <summary>
    /// Call it once, after AdvertisingBuffMgr exists: each call adds another subscription.
    /// </summary>
    public void BindListener() => AdvertisingBuffMgr.instance.onAdsBuffStart += OnBuffStart;

    public void OnBuffStart(AdvertisingBuff buff) => AddBuff(buff.buffType, buff.BuffTime);

    public void AddBuff(AdvertisingBuffType type, float duration)
    {
        if (duration < ShortestListed)
            return;
        // A type already listed has its time replaced, not extended: 20 seconds left and a new 60
        // give 60.
        if (mBuffDic.TryGetValue(type, out var row))
            row.Init(type, duration);
        else
            CreateNewBuff(type, duration);
    }

    public void OnBuffEnd(AdvertisingBuffType type)
    {
        if (!mBuffDic.TryGetValue(type, out var row))
        {
            Log.Error("尝试移除不存在的Buff类型");
            return;
        }
        mLayout.RemoveItem(row.Node);
        mPreRemoveBuffs.Add(type);
    }

    void CreateNewBuff(AdvertisingBuffType type, float duration)
    {
        var row = BuffItem.Instantiate(Node).Get<UIBuffStatusItem>()!;
        row.Init(type, duration);
        mLayout.AddItem(row.Node);
        mBuffDic[type] = row;
    }
}
