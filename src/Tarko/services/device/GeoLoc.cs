/*
 * Looks up the player's country over HTTP at start and keeps the two-letter code. GetLocInfo
 * starts the request; Report turns the answer's body into a code or Unknown, runs the caller's
 * callback and then raises OnGetCountryCode. The code and the event's handlers live in a shared
 * Whereabouts, so the static members work without an instance. IsGDPRCountry checks a given code
 * against a fixed list.
 */
namespace Tarko;

/// <summary>Asks which country the player is in, if the settings name a host to ask.</summary>
public sealed class GeoLoc : Component
{
    public const string Unknown = "NONE";

    private const string Query = "/line/?fields=countryCode";

    private static readonly string[] gdprCountryCodes =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "GF", "GP", "MQ", "ME", "YT", "RE", "MF", "GI", "AX", "PM", "GL", "BL",
        "SX", "AW", "CW", "WF", "PF", "NC", "TF", "AI", "BM", "IO", "VG", "KY", "FK", "MS", "PN", "SH", "GS", "TC", "AD", "LI",
        "MC", "SM", "VA", "JE", "GG",
    ];

    /// <summary>Told the code after every lookup, <see cref="Unknown"/> after one that gave none.</summary>
    public static event Action<string>? OnGetCountryCode
    {
        add => App.Shared<Whereabouts>().Answered += value;
        remove => App.Shared<Whereabouts>().Answered -= value;
    }

    public static string countryCode { get => App.Shared<Whereabouts>().Code; private set => App.Shared<Whereabouts>().Code = value; }

    public static string GetCountryCode() => countryCode;

    public static bool IsGDPRCountry(string code) => gdprCountryCodes.Contains(Tidy(code));

    public void GetLocInfo(Action<Responce> answered)
    {
        var host = PlatformSettings.Current.Address("countryLookup").TrimEnd('/');
        // Without a host no request is made, so neither the callback nor the event fires.
        if (host == "")
            return;
        // A host that names its own scheme keeps it; a bare one gets https.
        var scheme = host.Contains("://", StringComparison.Ordinal) ? "" : "https://";
        StartRoutine(HTTPQuery.GetRequest, scheme + host + Query, (WebAnswer answer) => Report(answer.Body, answered));
    }

    protected override void OnStart() => GetLocInfo(Remember);

    private static void Report(string body, Action<Responce> answered)
    {
        App.Log.Info(body);
        // After tidying, the body must be exactly two letters from A to Z: "de" with a line break
        // gives DE, while an empty body or a longer message gives Unknown.
        var code = Tidy(body) is [>= 'A' and <= 'Z', >= 'A' and <= 'Z'] and var letters ? letters : Unknown;
        App.Log.Info($"Регион:[{code}]");
        answered(new Responce { countryCode = code });
        // Raised after the callback, so handlers that read countryCode already see what Remember
        // stored.
        App.Shared<Whereabouts>().Answered?.Invoke(code);
    }

    private static void Remember(Responce responce)
    {
        // A failed lookup leaves a code found earlier in place.
        if (responce.countryCode != Unknown)
            countryCode = responce.countryCode;
    }

    private static string Tidy(string code) => code.Trim().ToUpperInvariant();

    public sealed class Responce
    {
        public string status = "";
        public string country = "";
        public string countryCode = "";

        public string ToJSON() => Json.Write(this);
    }

    private sealed class Whereabouts
    {
        public string Code { get; set; } = Unknown;

        public Action<string>? Answered { get; set; }
    }
}
