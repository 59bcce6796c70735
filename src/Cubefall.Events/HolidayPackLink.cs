using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// How the events' map start, the map's pop-ups, the home screens and the level preview reach the shop's
/// holiday packs without naming them. The shop fills it at start-up; unfilled, every pack stays closed.
/// </summary>
public static class HolidayPackLink
{
    public sealed class Pack
    {
        public Action CheckExpiry = () => { };
        public Action TryOpen = () => { };
        public Action ResetDailyPopCount = () => { };
        public Func<bool> IsValid = () => false;
        public Func<bool> ShouldPopUp = () => false;
        public Action AddPopCount = () => { };
        /// <summary>The commodity id of the pack the offer shows this player, or 0.</summary>
        public Func<int> OfferedId = () => 0;
    }

    public sealed class Links
    {
        public Pack MotherDay { get; } = new();
        public Pack FatherDay { get; } = new();
        public Pack Thanksgiving { get; } = new();
    }

    public static Links L => Services.Single(() => new Links());

    /// <summary>The shop sets its answers.</summary>
    public static void Fill(Action<Links> set) => set(L);
}
