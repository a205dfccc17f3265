/*
 * Counts one boost's time down and shows it as minutes and seconds. Init sets the type and time,
 * then the manager's Update calls OnUpdate each frame to take off the elapsed time. Once the time
 * falls below zero the row reports its type to UIBuffStatusMgr, which drops it.
 */
using Garage.Engine.Widgets;
using Garage.Game;

namespace Garage.Ads.Buffs.Views;

/// <summary>The picture and the time left of one running boost.</summary>
public sealed class UIBuffStatusItem : Component
{
    AdvertisingBuffType mType;
    float mBuffTime;
    /// <summary>
    /// Starts at -1, which no running time truncates to, so the first ShowTime writes the label.
    /// </summary>
    int shownSecond = -1;

    public required Image Icon { get; init; }
    public required Label TimeText { get; init; }
    public required IReadOnlyDictionary<AdvertisingBuffType, Sprite> Sprites { get; init; }

    public static string TransTimeStr(float time) =>
        $"{(int)time / GameConstant.SecondsPerMin:00}:{(int)time % GameConstant.SecondsPerMin:00}";

    public void Init(AdvertisingBuffType type, float time)
    {
        mType = type;
        mBuffTime = time;
        SetIcon(type);
        ShowTime();
    }

    public void SetIcon(AdvertisingBuffType type) => Icon.Sprite = Sprites.GetValueOrDefault(type);

    public void IncreaseBuffTime(float time) => mBuffTime += time;

    public void OnUpdate()
    {
        mBuffTime -= Time.Delta;
        if (mBuffTime < 0)
            UIBuffStatusMgr.instance.OnBuffEnd(mType);
        else
            ShowTime();
    }

    void ShowTime()
    {
        // Rewrites the label when the whole second changes: 75.9 and 75.1 both truncate to 75, so
        // the second call returns here.
        if ((int)mBuffTime == shownSecond)
            return;
        shownSecond = (int)mBuffTime;
        TimeText.Text = TransTimeStr(mBuffTime);
    }
}
