using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>A ranking row's place: medals for the first three, the number after them, the own row beyond the list as "100+".</summary>
public static class RankingPlace
{
    public static string Text(int place, bool beyond) =>
        place < 3 ? "" : beyond ? place.ToString(CultureInfo.InvariantCulture) + "+" : (place + 1).ToString(CultureInfo.InvariantCulture);

    public static void Show(int place, bool beyond, GameObject? first, GameObject? second, GameObject? third, Text? label)
    {
        TeamUi.Show(first, place == 0);
        TeamUi.Show(second, place == 1);
        TeamUi.Show(third, place == 2);
        TeamUi.SetText(label, Text(place, beyond));
    }
}
