using Garage.Reactive.Saving;

namespace Garage.Collection.Cards.Panels;

/// <summary>When the ad box would next be worth a red dot. Only that dot reads it: it never stops an opening.</summary>
public static class CardsPanelButtonArea
{
    static DateTimePersistentProperty? saved;

    /// <summary>Never earlier than today's midnight, so that a day's first look always sees the box as ready.</summary>
    public static DateTimePersistentProperty nextTimeAdBoxCouldOpen
    {
        get
        {
            saved ??= new("NextTimeAdBoxCouldOpen");
            var midnight = Time.Now.Date;
            if (saved.Value <= midnight)
                saved.Value = midnight;
            return saved;
        }
    }
}
