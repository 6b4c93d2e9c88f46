namespace Tarko;

/// <summary>The translations of one text, stored with the scene.</summary>
public sealed class GetOldTranslateData : Component
{
    public SceneObject? legacyDataRoot;
    public List<TranslateData> translateData = [];

    /// <summary>Collects the translations from labels whose objects are named after their languages.</summary>
    public void GetLegacyData()
    {
        var labels = legacyDataRoot?.FindAllInChildren<Label>(includeInactive: true) ?? [];
        translateData = labels.ConvertAll(label => new TranslateData { language = label.Name, text = label.Text });
    }
}

public sealed record TranslateData
{
    public required string language;
    public required string text;
}
