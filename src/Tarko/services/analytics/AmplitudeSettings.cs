namespace Tarko;

/// <summary>Whether the sampled analytics is used at all, and for which share of the installs.</summary>
public sealed class AmplitudeSettings : SettingsRecord
{
    private const string PercentKey = "AmplitudeRandom";
    private const string FractionKey = "AmplitudeRandom_v2";

    public int eventValueMax = 100;
    public bool off;
    public bool off2;

    /// <summary>The share that is sampled: a percentage or, below 1, a fraction.</summary>
    public float randomOf100_v2 = 90;

    public bool off_v2;

    public static AmplitudeSettings GetSettings() => Read<AmplitudeSettings>(SettName.amplitudeSettings);

    public bool IsEventUser()
    {
        var sample = GetMyRandom();
        var isSampled = sample <= randomOf100_v2;
        App.Log.Info(FormattableString.Invariant($"IsEventUser:{isSampled}, (GetMyRandom:{sample}, randomOf100_v2:{randomOf100_v2})"));
        return isSampled;
    }

    /// <summary>This install's sample value. Both kinds are drawn at the first call and kept.</summary>
    public float GetMyRandom()
    {
        var prefs = App.Prefs;
        if (prefs.GetInt(PercentKey, -1) < 0)
        {
            prefs.SetInt(PercentKey, App.Random.Range(1, 101));
            App.Log.Info($"{PercentKey}:{prefs.GetInt(PercentKey)}");
        }
        if (prefs.GetFloat(FractionKey, -1) < 0)
        {
            prefs.SetFloat(FractionKey, App.Random.Range(0f, 1f));
            App.Log.Info(FormattableString.Invariant($"{FractionKey}:{prefs.GetFloat(FractionKey)}"));
        }
        return randomOf100_v2 < 1 ? prefs.GetFloat(FractionKey) : prefs.GetInt(PercentKey);
    }
}
