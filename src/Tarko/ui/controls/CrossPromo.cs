namespace Tarko;

/// <summary>Marks where another game would be advertised. This one advertises none.</summary>
public sealed class CrossPromo : Component;

/// <summary>The win panel's place for such an advert, which is kept hidden.</summary>
public sealed class CrossPromoButton : Component
{
    protected override void OnCreate() => Owner.SetActive(false);
}

/// <summary>The shape of a cross-promotion document.</summary>
public sealed record CrossPromoModel(List<PromoSettings> promoSettings, List<Promo> promo);

public sealed record PromoSettings(string type, string promo_id, bool show, bool clickable);

public sealed record Promo(string id, string name, string text, string pathURL, string linkURL, PromoSize size);

public sealed record PromoSize(float width, float height);
