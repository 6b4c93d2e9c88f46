namespace Tarko;

/// <summary>Marks a tappable zone, and names the cursor that is shown over it.</summary>
public sealed class UI_TouchClickZone : Component
{
    /// <summary>A tap would act.</summary>
    public const string Hand = "hand";

    /// <summary>A tap would do nothing just now.</summary>
    public const string Arrow = "arrow";

    public string cursorState = Hand;
}
