namespace Tarko;

/// <summary>Keeps its object switched off while a special advert key is in use.</summary>
public sealed class AdSettingsDisabler : Component
{
    protected override void OnEnable()
    {
        if (AdSettings.UseSpecialID())
            Owner.SetActive(false);
    }
}
