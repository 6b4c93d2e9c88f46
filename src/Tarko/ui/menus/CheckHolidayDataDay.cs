/*
 * Compares the local time with fixed holiday windows, first Patrick's and then Easter's, whose
 * dates depend on the language. A holiday that is on is stored in the saves, and its outfit is put
 * on unless a saved flag says that this was done before.
 */
namespace Tarko;

/// <summary>Names the holiday that the title celebrates, and dresses the hero for it once. Starts before the menu.</summary>
public sealed class CheckHolidayDataDay : Component
{
    public const string Patrick = "patrik";
    public const string Easter = "easter";

    private readonly DateTime stpatrikStart = new(2016, 3, 16), stpatrikEnd = new(2016, 3, 20);
    private readonly DateTime RUEasterStart = new(2016, 4, 25), RUEasterEnd = new(2016, 5, 1);
    private readonly DateTime EasterStart = new(2016, 3, 21), EasterEnd = new(2016, 3, 27);

    private static SavesManager Saves => SavesManager.getI;

    protected override void OnStart()
    {
        // Celebrate must stay on the left: it also updates the stored holiday, which has to happen
        // even when the outfit was already given.
        if (Celebrate(Patrick, stpatrikStart, stpatrikEnd) && !Saves.isWearPCostume)
        {
            Wear("slot8", "SDFSDFDSF");
            Saves.isWearPCostume = true;
        }

        var isOrthodox = Saves.getCurrentLang() is "ru" or "uk";
        var (start, end) = isOrthodox ? (RUEasterStart, RUEasterEnd) : (EasterStart, EasterEnd);
        if (Celebrate(Easter, start, end) && !Saves.isWearECostume)
        {
            Wear("slot9", isOrthodox ? "SDFSDFDS3332222F" : "SDFSDFDS33333F");
            Saves.isWearECostume = true;
        }
    }

    /// <summary>Starts the holiday within its dates, and answers true; ends any holiday after them.</summary>
    private static bool Celebrate(string holiday, DateTime start, DateTime end)
    {
        var now = App.WallClock.GetLocalNow().DateTime;
        // Returns without writing, so a later holiday that has not begun cannot clear the one just
        // stored.
        if (now <= start)
            return false;
        // The bounds are midnights: a window from the 16th to the 20th ends as the 20th begins.
        var isOn = now <= end;
        // Past the end it writes only if a holiday is still stored, and then clears both the flag
        // and the name.
        if (isOn || Saves.isHoliday)
            (Saves.isHoliday, Saves.holidayName) = (isOn, isOn ? holiday : "");
        return isOn;
    }

    private static void Wear(string outfit, string logLine)
    {
        App.Log.Info(logLine);
        Saves.setCurrentSkin(outfit);
    }
}
