namespace Tarko.Platform;

/// <summary>Remote settings as one JSON object in a file or at a web address. Without a source, the defaults stand.</summary>
internal sealed class DocumentRemoteSettings(string source, IWebClient web) : IRemoteSettingsService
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
        else
            App.Current.Post(() => answered(Take(ReadFile())));
    }

    private WebAnswer ReadFile()
    {
        try
        {
            return new WebAnswer(File.ReadAllText(Path.Combine(App.DataFolder, source)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return WebAnswer.Failure(exception.GetType().Name);
        }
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
