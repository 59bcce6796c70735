using Cubefall.Core;

namespace Cubefall.Ads;

/// <summary>An offer made a few times a day with a pause between: its count of the day and the time it was last made.</summary>
public abstract class DailyOffer
{
    private readonly DailyCount _count;
    private readonly string _lastOfferKey;
    private DateTime _lastOffer = DateTime.MinValue;

    protected DailyOffer(string resetKey, string countKey, string lastOfferKey)
    {
        _count = new DailyCount(resetKey, countKey);
        _lastOfferKey = lastOfferKey;
    }

    public int Count => _count.Count;

    public virtual void Load()
    {
        _count.Load();
        _lastOffer = DailyCount.ReadTime(_lastOfferKey);
    }

    public void ResetIfNewDay() => _count.ResetIfNewDay();

    public virtual void StampOffer()
    {
        _lastOffer = Services.Clock.LocalNow;
        DailyCount.WriteTime(_lastOfferKey, _lastOffer);
    }

    /// <summary>Fewer than <paramref name="perDay"/> today and more than <paramref name="minutes"/> since the last offer.</summary>
    protected bool Allowed(int perDay, double minutes) => _count.Count < perDay && DailyCount.SpacedFrom(_lastOffer, minutes);

    protected void CountOne() => _count.Add();
}
