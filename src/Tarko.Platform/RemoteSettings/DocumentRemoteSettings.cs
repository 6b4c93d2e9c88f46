namespace Tarko.Platform;

/// <summary>
/// Remote settings as one JSON object at a web address, or in a file of the data folder or the content. Without a source,
/// the defaults stand, and any other source is refused.
/// </summary>
internal sealed class DocumentRemoteSettings(string source, IWebClient web, PlatformSettings.WebSection limits)
    : IRemoteSettingsService
{
    public bool IsSignedIn { get; private set; }

    public string EnvironmentId { get; set; } = "";

    public RemoteValues Values { get; private set; } = RemoteValues.None;

    public void Start(Action<bool> started) => started(true);

    public void SignInAnonymously(Action<bool> signedIn) => signedIn(IsSignedIn = true);

    public void Fetch(Action<RemoteAnswer> answered)
    {
        if (source == "")
            App.Current.Post(() => answered(new RemoteAnswer(IsSuccess: true, RemoteOrigin.Default)));
        else if (WebAddress.Parse(source) is not null)
            web.Get(source, document => answered(Take(document)));
        else if (SettingsFile.Locate(source) is { } file)
            SettingsFile.Read(file, limits, document => answered(Take(document)));
        else
            Refuse(answered);
    }

    // The source itself is not logged: settings never are.
    private static void Refuse(Action<RemoteAnswer> answered)
    {
        App.Log.Warning(
            "The remote settings' source is refused: it is neither a web address nor a file in the data folder or the content.");
        App.Current.Post(() => answered(new RemoteAnswer(IsSuccess: false, RemoteOrigin.Default)));
    }

    private RemoteAnswer Take(WebAnswer document)
    {
        if (RemoteValues.Parse(document.Body) is { } values)
        {
            Values = values;
            return new RemoteAnswer(IsSuccess: true, RemoteOrigin.Remote);
        }
        App.Log.Warning($"The remote settings could not be read: {document.Error ?? "not a JSON object"}.");
        return new RemoteAnswer(IsSuccess: false, RemoteOrigin.Default);
    }
}
