using System.Xml;

namespace Tarko;

/// <summary>Fetches an XML document when it is created, and logs what is wrong with it. The document is not kept.</summary>
public sealed class DynamicXMLManager : Component
{
    public required string URL;

    protected override void OnCreate() => App.Service<IWebClient>().Get(URL, Examine);

    private static void Examine(WebAnswer answer)
    {
        if (answer.Error is { } error)
        {
            App.Log.Warning($"[www.error]{error}");
            return;
        }
        try
        {
            Xml.Parse(answer.Body.Normalize());
        }
        catch (Exception exception) when (exception is XmlException or ArgumentException)
        {
            App.Log.Warning($"read{exception.Message}");
        }
    }
}
