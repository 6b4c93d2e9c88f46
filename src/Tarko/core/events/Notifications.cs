namespace Tarko;

/// <summary>The events that the hero shares with the doors and the magic fly area.</summary>
public static class Notifications
{
    public const string TARKO_IS_ENTERED = "tarkoIsEntered";
    public const string TARKO_IS_EXITED = "tarkoIsExited";
    public const string TARKO_MUST_ENTER = "tarkoMustEnter";
    public const string MAGIC_FLY_AREA_ON = "magicFlyAreaOn";
    public const string MAGIC_FLY_AREA_OFF = "magicFlyAreaOff";
    public const string MAGIC_FLY_CLICKED = "magicFlyClicked";
}
